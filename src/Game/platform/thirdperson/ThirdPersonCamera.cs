using MechShift.Game.platform.cameras;

namespace MechShift.Game.platform.thirdperson;

/// <summary>
/// The robot form's orbit camera: "Mouse X" and "Mouse Y" turn it round its target, scaled by the sensitivity of
/// the current camera state; with <see cref="lockBehind"/> it settles behind the target's heading. Walls never come
/// between it and its target.
/// </summary>
/// <remarks>Runs in LateUpdate, after its target has moved, so the view never lags a frame behind.</remarks>
public sealed class ThirdPersonCamera : MonoBehaviour
{
    public List<CameraState> CameraStates = new() { new CameraState() };
    public int currentStateIndex;
    public Transform? target;
    /// <summary>Settle behind the target's heading instead of keeping the yaw the player gave.</summary>
    public bool lockBehind;
    /// <summary>How quickly the view follows where it should look, per second (higher is snappier).</summary>
    public float rotationSmoothing = 20f;
    /// <summary>Degrees of turn per unit of look axis at sensitivity 1.</summary>
    public float degreesPerUnit = 1.5f;
    public float distance = 7.5f;
    /// <summary>Height of the point the camera orbits, above the target's origin.</summary>
    public float pivotHeight = 2.4f;
    public float minPitch = -30f, maxPitch = 65f;
    /// <summary>Layers that hold the camera back (buildings).</summary>
    public int obstacleMask;
    public readonly CameraBoom boom = new();
    /// <summary>How far the view may rise over the target when a wall behind it would bring the camera in close.</summary>
    public float maxLift = 40f;

    /// <summary>The yaw the player asked for, in degrees; the view eases towards it.</summary>
    public float yaw;
    public float pitch = 14f;
    private float viewYaw, viewPitch, lift;
    private bool placed;

    public CameraState CurrentState => CameraStates[Math.Clamp(currentStateIndex, 0, CameraStates.Count - 1)];

    /// <summary>The yaw of the view as the player sees it this frame.</summary>
    public float ViewYaw => viewYaw;

    /// <summary>Turns the camera to look along the target's heading at once, for a start or a cut.</summary>
    public void SnapBehind()
    {
        if (target == null) return;
        yaw = viewYaw = Heading(target);
        viewPitch = pitch;
        boom.Reset();
        placed = false;
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        if (!placed) SnapBehind();
        float dt = Time.deltaTime;
        var state = CurrentState;
        yaw += Input.GetAxis(DesktopBindings.MouseX) * state.XMouseSensitivity * degreesPerUnit;
        pitch = Mathf.Clamp(pitch - Input.GetAxis(DesktopBindings.MouseY) * state.YMouseSensitivity * degreesPerUnit, minPitch, maxPitch);
        if (lockBehind) yaw = viewYaw + Mathf.DeltaAngle(viewYaw, Heading(target));
        float follow = 1f - MathF.Exp(-rotationSmoothing * dt);
        viewYaw += Mathf.DeltaAngle(viewYaw, yaw) * follow;
        viewPitch += (pitch - viewPitch) * follow;
        // Keep the asked yaw close to the view's, so a long drag never winds up whole turns to unwind.
        yaw = viewYaw + Mathf.DeltaAngle(viewYaw, yaw);

        var pivot = target.position + new Vector3(0f, pivotHeight, 0f);
        lift = Mathf.Lerp(lift, Lift(pivot), 1f - MathF.Exp(-4f * dt));
        var rotation = Rotation.Euler(MathF.Min(viewPitch + lift, 80f), viewYaw, 0f);
        var wanted = pivot - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        transform.SetPositionAndRotation(boom.Place(pivot, wanted, obstacleMask, dt), rotation);
        placed = true;
    }

    /// <summary>
    /// With a wall close behind the target the view rises, looking down over it, until the boom is long enough
    /// again; so the target never fills the screen from a camera pressed against the wall.
    /// </summary>
    private float Lift(Vector3 pivot)
    {
        const int Steps = 4;
        float best = 0f, bestLength = -1f;
        for (int i = 0; i <= Steps; i++)
        {
            float extra = maxLift * i / Steps;
            var back = -Vector3.Transform(Vector3.UnitZ, Rotation.Euler(MathF.Min(viewPitch + extra, 80f), viewYaw, 0f));
            float free = boom.Clearance(pivot, back, distance, obstacleMask);
            if (free >= distance * 0.6f) return extra;
            if (free > bestLength) (best, bestLength) = (extra, free);
        }
        return best;
    }

    private static float Heading(Transform t)
    {
        var f = t.forward;
        return MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
    }
}
