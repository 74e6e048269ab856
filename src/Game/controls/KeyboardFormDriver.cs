using MechShift.Game.art;

namespace MechShift.Game.controls;

/// <summary>Drives a stand-in form from the movement axes: forward and back, turning on the spot, sliding along walls.</summary>
public sealed class KeyboardFormDriver : MonoBehaviour
{
    public float speed = 12f;
    public float turnSpeed = 110f;
    private RobotRig? rig;
    private FormMover? mover;

    protected override void Awake()
    {
        rig = GetComponentInChildren<RobotRig>();
        mover = GetComponent<FormMover>();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        float ahead = Input.GetAxis("Vertical");
        FormMover.TurnForm(transform, mover, transform.rotation * Rotation.Euler(0f, Input.GetAxis("Horizontal") * turnSpeed * dt, 0f));
        var step = FormMover.MoveForm(transform, mover, transform.forward * (ahead * speed * dt));
        if (rig != null) rig.walkSpeed = dt > 0f ? new Vector2(step.X, step.Z).Length() / dt : 0f;
    }
}
