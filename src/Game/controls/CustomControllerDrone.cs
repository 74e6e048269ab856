using MechShift.Game.platform.drone;

namespace MechShift.Game.controls;

/// <summary>Turns the touch axes into the drone flight model's feeds each frame, and drives the form's "fly" animation.</summary>
public sealed class CustomControllerDrone : MonoBehaviour
{
    private DroneFlightController? droneMovementController;
    public Animator? _anim;

    /// <summary>Height above which the climb button stops lifting.</summary>
    private const float Ceiling = 150f;

    protected override void Start() => droneMovementController = GetComponent<DroneFlightController>();

    protected override void Update()
    {
        var drone = droneMovementController;
        if (drone == null) return;
        float v = Input.GetAxis(DesktopBindings.Vertical), h = Input.GetAxis(DesktopBindings.Horizontal), mx = Input.GetAxis(DesktopBindings.MouseX);
        float r = Input.GetAxis(DesktopBindings.YawRight), l = Input.GetAxis(DesktopBindings.YawLeft);

        if (v > 0f)
        {
            drone.forwardFeed = 0.5f * v;
            fly(true);
        }
        else if (v > -0.5f && v < 0f)
        {
            drone.forwardFeed = -v;
            fly(false);
        }
        else
        {
            fly(false);
            drone.forwardFeed = 0f;
        }

        // Cleared when let go: a feed left standing would fly the drone backwards for good after one tap.
        if (h > 0f)
        {
            drone.backwardFeed = 0.5f * h;
            fly(false);
        }
        else drone.backwardFeed = 0f;

        if (mx > 0f)
        {
            drone.rotateRightFeed = 0.3f * mx;
            drone.rotateLeftFeed = 0f;
        }
        else if (mx < 0f) drone.rotateLeftFeed = 0.3f * -mx;
        else drone.rotateRightFeed = drone.rotateLeftFeed = 0f;

        drone.downwardFeed = Input.GetAxis(DesktopBindings.Descend) > 0f ? 1f : 0f;

        if (r > 0f) drone.rotateRightFeed = 0.5f * r;
        if (l > 0f) drone.rotateLeftFeed = 0.5f * l;

        drone.upwardFeed = Input.GetAxis(DesktopBindings.Climb) > 0f && transform.position.Y < Ceiling ? 1f : 0f;
    }

    private void fly(bool on)
    {
        if (_anim != null) _anim.SetBool("fly", on);
    }
}
