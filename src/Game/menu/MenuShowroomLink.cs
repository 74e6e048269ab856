namespace MechShift.Game.menu;

/// <summary>Swaps showroom models while its panel is open: shows <see cref="show"/> and hides <see cref="hide"/>, and back on close.</summary>
public sealed class MenuShowroomLink : MonoBehaviour
{
    public GameObject[] show = Array.Empty<GameObject>();
    public GameObject[] hide = Array.Empty<GameObject>();

    protected override void OnEnable() => Apply(true);

    protected override void OnDisable() => Apply(false);

    private void Apply(bool open)
    {
        foreach (var o in show) o.Alive()?.SetActive(open);
        foreach (var o in hide) o.Alive()?.SetActive(!open);
    }
}
