namespace MechShift.Game.art;

/// <summary>Turns its object slowly about the vertical axis, for showing models from every side.</summary>
public sealed class Turntable : MonoBehaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 20f;

    protected override void Update() => transform.Rotate(0, speed * Time.deltaTime, 0);
}
