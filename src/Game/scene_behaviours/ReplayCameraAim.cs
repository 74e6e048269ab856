using MechShift.Game.session;

namespace MechShift.Game.scene_behaviours;

/// <summary>Keeps a replay camera turned on the player's current form while the camera is on.</summary>
public sealed class ReplayCameraAim : MonoBehaviour
{
    public Camera? camera;

    protected override void LateUpdate()
    {
        if (camera == null || !camera.enabled || GameManager.instance == null || GameManager.instance.CurrentPlayer == null) return;
        transform.LookAt(GameManager.instance.CurrentPlayer.transform.position + Vector3.UnitY);
    }
}
