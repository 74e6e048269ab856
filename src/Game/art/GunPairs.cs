namespace MechShift.Game.art;

/// <summary>
/// Every gun model as a pair on a form's two mounts, all hidden: pair k is gun k on the left and on the right,
/// so showing one pair is showing entry k of both arrays. Each gun's "Muzzle" marks where its shots start.
/// </summary>
public static class GunPairs
{
    /// <summary>Gun sizes on each form's mounts, in the form's own metres.</summary>
    public const float RobotScale = 0.7f, DroneScale = 0.6f, CarScale = 0.8f, DragonScale = 0.8f;

    public static (GameObject[] left, GameObject[] right) Mount(GameObject model, string mountL, string mountR, float scale)
    {
        var left = Side(model, mountL, "L", scale);
        var right = Side(model, mountR, "R", scale);
        return (left, right);
    }

    private static GameObject[] Side(GameObject model, string mount, string side, float scale)
    {
        var at = ModelKit.FindPart(model, mount) ?? model.transform;
        var guns = new GameObject[GunModels.Count];
        for (int k = 0; k < guns.Length; k++)
        {
            var gun = GunModels.Create(k, $"Gun{side}{k + 1}");
            gun.transform.SetParent(at, false);
            gun.transform.localScale = new Vector3(scale);
            gun.SetActive(false);
            guns[k] = gun;
        }
        return guns;
    }
}
