namespace MechShift.Game.enemies;

/// <summary>Shows and hides a group of objects together with its own object.</summary>
public sealed class walkersControllers : MonoBehaviour
{
    public GameObject?[] obje = Array.Empty<GameObject?>();

    protected override void OnEnable() => setAll(true);

    protected override void OnDisable() => setAll(false);

    private void setAll(bool active)
    {
        foreach (var o in obje)
            if (o != null) o.SetActive(active);
    }
}
