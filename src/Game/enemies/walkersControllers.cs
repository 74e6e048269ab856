namespace MechShift.Game.enemies;

/// <summary>Shows its group of objects while its own object is active, and hides them with it.</summary>
public sealed class walkersControllers : MonoBehaviour
{
    public List<GameObject?> obje = new();

    protected override void OnEnable() => show(true);

    protected override void OnDisable() => show(false);

    private void show(bool on)
    {
        foreach (var o in obje)
            if (o != null) o.SetActive(on);
    }
}
