namespace MechShift.Game.controls;

/// <summary>Drives a stand-in form from the movement axes: forward and back, turning on the spot.</summary>
public sealed class KeyboardFormDriver : MonoBehaviour
{
    public float speed = 12f;
    public float turnSpeed = 110f;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.Rotate(0f, Input.GetAxis("Horizontal") * turnSpeed * dt, 0f);
        transform.position += transform.forward * (Input.GetAxis("Vertical") * speed * dt);
    }
}
