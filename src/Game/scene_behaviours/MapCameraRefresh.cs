namespace MechShift.Game.scene_behaviours;

/// <summary>Redraws a map camera's picture one frame in <see cref="interval"/>, and not at all while its image is hidden.</summary>
/// <remarks>A map barely changes between frames, and each redraw is a whole second view of the city.</remarks>
public sealed class MapCameraRefresh : MonoBehaviour
{
    public Camera? mapCamera;
    /// <summary>The image that shows the picture; null draws regardless.</summary>
    public Graphic? display;
    public int interval = 3;
    private int frame;

    protected override void LateUpdate()
    {
        if (mapCamera == null) return;
        bool shown = display == null || display.isActiveAndEnabled;
        mapCamera.enabled = shown && frame++ % Math.Max(1, interval) == 0;
    }
}
