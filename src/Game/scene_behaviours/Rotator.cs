namespace MechShift.Game.scene_behaviours;

/// <summary>
/// Turns its object about the vertical axis each frame by the curve's value at the time since it began, times
/// <see cref="speed"/> degrees; pitch and roll are flattened to 0.
/// </summary>
public sealed class Rotator : MonoBehaviour
{
    public AnimationCurve? curve;
    public float speed;
    private float time;

    protected override void Update()
    {
        time += Time.deltaTime;
        float a = curve?.Evaluate(time) ?? 0f;
        float yaw = transform.eulerAngles.Y;
        transform.rotation = Rotation.Euler(0f, yaw + a * speed, 0f);
    }
}
