using MechShift.Game.art;

namespace MechShift.Game.controls;

/// <summary>Drives a stand-in form from the movement axes: forward and back, turning on the spot.</summary>
public sealed class KeyboardFormDriver : MonoBehaviour
{
    public float speed = 12f;
    public float turnSpeed = 110f;
    private RobotRig? rig;

    protected override void Awake() => rig = GetComponentInChildren<RobotRig>();

    protected override void Update()
    {
        float dt = Time.deltaTime;
        float ahead = Input.GetAxis("Vertical");
        transform.Rotate(0f, Input.GetAxis("Horizontal") * turnSpeed * dt, 0f);
        transform.position += transform.forward * (ahead * speed * dt);
        if (rig != null) rig.walkSpeed = MathF.Abs(ahead) * speed;
    }
}
