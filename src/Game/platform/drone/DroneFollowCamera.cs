using MechShift.Game.platform.cameras;

namespace MechShift.Game.platform.drone;

/// <summary>
/// The drone package's camera: behind and above the drone in third person, or at its nose in first person, with a
/// scroll zoom. A game component runs its steps (see remarks); the camera eases to the pose they set every frame.
/// </summary>
/// <remarks>
/// <see cref="PositionStep"/> and <see cref="ZoomStep"/> belong in the physics step and <see cref="PickTargetStep"/>
/// in the frame; placing the camera stays in LateUpdate, after the drone moved, so the view does not judder.
/// </remarks>
public abstract class DroneFollowCamera : MonoBehaviour
{
    public DroneFlightController? drone;
    public bool firstPerson;
    public float distance = 9f, minDistance = 5f, maxDistance = 18f;
    public float height = 3f;
    public float zoomStep = 1.5f;
    public string zoomInput = "Mouse ScrollWheel";
    public float followSharpness = 5f;
    public int obstacleMask;
    public readonly CameraBoom boom = new();

    private DroneFlightController? followed;
    private Vector3 offset;
    private float lookAhead;
    private Quaternion heading = Quaternion.Identity;
    private bool placed;

    /// <summary>The drone being followed.</summary>
    public DroneFlightController? Followed => followed;

    /// <summary>Sets the camera up before its first step.</summary>
    public void Initialise()
    {
        followed = drone;
        offset = new Vector3(0f, height, -distance);
        placed = false;
    }

    /// <summary>Works out where the camera should ride relative to the drone, in first or third person.</summary>
    public void PositionStep()
    {
        offset = firstPerson ? new Vector3(0f, 0.6f, 1.2f) : new Vector3(0f, height, -distance);
        lookAhead = firstPerson ? 20f : 6f;
    }

    /// <summary>Moves the third-person camera in or out on the scroll axis.</summary>
    public void ZoomStep()
    {
        float scroll = Input.GetAxis(zoomInput);
        if (scroll != 0f) distance = Mathf.Clamp(distance - scroll * zoomStep, minDistance, maxDistance);
    }

    /// <summary>Follows the assigned drone when it is active.</summary>
    public void PickTargetStep()
    {
        if (followed != drone || followed == null) placed = false;
        followed = drone != null && drone.isActiveAndEnabled ? drone : null;
    }

    protected override void LateUpdate()
    {
        if (followed == null) return;
        var t = followed.transform;
        float dt = Time.deltaTime;
        var f = t.forward;
        var wanted = Rotation.Euler(0f, MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg, 0f);
        heading = placed ? Quaternion.Slerp(heading, wanted, 1f - MathF.Exp(-followSharpness * dt)) : wanted;
        if (!placed) boom.Reset();
        placed = true;
        var pivot = t.position + new Vector3(0f, 0.6f, 0f);
        var position = firstPerson ? t.position + Vector3.Transform(offset, heading) : boom.Place(pivot, t.position + Vector3.Transform(offset, heading), obstacleMask, dt);
        var look = t.position + Vector3.Transform(new Vector3(0f, 0f, lookAhead), heading) - position;
        transform.SetPositionAndRotation(position, look.LengthSquared() > 1e-6f ? Rotation.LookRotation(Vector3.Normalize(look)) : heading);
    }
}
