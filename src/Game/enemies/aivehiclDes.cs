using MechShift.Game.platform.traffic;

namespace MechShift.Game.enemies;

/// <summary>The wreck step of a traffic car: its driver and parts stop and its body turns burnt.</summary>
public sealed class aivehiclDes : MonoBehaviour
{
    public List<MeshRenderer?> _mat = new();
    public List<Material> _newmat = new();
    public DamageManager? dmg;
    public TrafficDriver? ai;
    public VehicleControl? vc;
    public CarParts? cc;
    public GameObject? gun;

    public void _destory()
    {
        if (dmg != null) dmg.enabled = false;
        if (ai != null) ai.enabled = false;
        if (vc != null) vc.enabled = false;
        if (cc != null) cc.enabled = false;
        if (gun != null) gun.SetActive(false);
        foreach (var renderer in _mat)
            if (renderer != null) renderer.sharedMaterials = _newmat.ToArray();
    }
}
