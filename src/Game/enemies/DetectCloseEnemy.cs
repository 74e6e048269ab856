using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.enemies;

/// <summary>Each press of fire locks the robot onto the nearest enemy for half a second and frees the camera from behind the robot.</summary>
public sealed class DetectCloseEnemy : MonoBehaviour
{
    public Camera? maincamera;
    public LockOnTargeting? lockOn;
    public float delay = 15f;
    private ThirdPersonCamera? _Vcamera;

    protected override void Start()
    {
        if (maincamera != null) _Vcamera = maincamera.GetComponent<ThirdPersonCamera>();
    }

    protected override void Update()
    {
        if (!Input.GetButtonDown(DesktopBindings.Fire1)) return;
        if (lockOn != null) lockOn.LockOn(true);
        if (_Vcamera != null)
        {
            _Vcamera.lockBehind = false;
            _Vcamera.rotationSmoothing = 2f;
        }
        Invoke(nameof(CancelLock), 0.5f);
    }

    public void CancelLock()
    {
        if (lockOn != null) lockOn.LockOn(false);
    }
}
