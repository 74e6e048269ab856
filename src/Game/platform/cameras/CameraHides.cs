namespace MechShift.Game.platform.cameras;

/// <summary>On an obstacle whose looks are drawn elsewhere (a building's wall box): what a camera hides when it stands in the way.</summary>
public sealed class CameraHides : MonoBehaviour
{
    public Renderer[] renderers = Array.Empty<Renderer>();
}
