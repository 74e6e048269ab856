namespace MechShift.Game.menu;

/// <summary>Turns its object about the vertical axis, so the showroom shows a model from every side.</summary>
public sealed class MenuTurntable : MonoBehaviour
{
    public float degreesPerSecond = 20f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f, Space.World);
}
