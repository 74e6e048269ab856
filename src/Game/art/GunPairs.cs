namespace MechShift.Game.art;

/// <summary>
/// Every gun model on a form's gun mount, all hidden: gun k of the left mount and gun k of the right make pair k,
/// which the customization shows. Each gun's "Muzzle" marks where its shots start.
/// </summary>
public static class GunPairs
{
    /// <summary>Gun sizes on each form's mounts, in the form's own metres.</summary>
    public const float RobotScale = 0.8f, DroneScale = 0.7f, CarScale = 0.9f, DragonScale = 0.9f;

    public static string GunName(int k) => $"MountedGun{k + 1}";

    /// <summary>Puts every gun, hidden, on the mount named <paramref name="mount"/> (or the model's root when it has none).</summary>
    public static GameObject[] Mount(GameObject model, string mount, float scale)
    {
        var at = ModelKit.FindPart(model, mount).Alive() ?? model.transform;
        var guns = new GameObject[GunModels.Count];
        for (int k = 0; k < guns.Length; k++)
        {
            var gun = GunModels.Create(k, GunName(k));
            gun.transform.SetParent(at, false);
            gun.transform.localScale = new Vector3(scale);
            gun.SetActive(false);
            guns[k] = gun;
        }
        return guns;
    }

    /// <summary>The guns <see cref="Mount"/> put on the mount, gun k at entry k; empty when there are none.</summary>
    public static GameObject?[] Find(GameObject model, string mount)
    {
        var at = ModelKit.FindPart(model, mount);
        if (at == null) return Array.Empty<GameObject?>();
        return Enumerable.Range(0, GunModels.Count).Select(k => at.Find(GunName(k)).Alive()?.gameObject).ToArray();
    }
}
