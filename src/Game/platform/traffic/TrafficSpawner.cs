namespace MechShift.Game.platform.traffic;

/// <summary>
/// Keeps the traffic manager's live counts up to their targets from its templates, a few a frame, while each
/// kind's switch is on; drones only while the player flies.
/// </summary>
public sealed class TrafficSpawner : MonoBehaviour
{
    public bool SpawnVehicles;
    public bool SpawnPedestrians;
    public bool SpawnDrones;

    public List<GameObject> VehicleTemplates = new();
    public List<GameObject> PedestrianTemplates = new();
    public List<GameObject> DroneTemplates = new();

    /// <summary>Most of each kind spawned in one frame, so a refill spreads over a few frames.</summary>
    public int PerFrame = 4;

    protected override void Update()
    {
        var manager = TrafficManager.Instance;
        if (manager == null || manager.Player == null) return;
        var wanted = manager.Wanted;
        if (SpawnVehicles) Fill(VehicleTemplates, () => manager.VehicleCount < wanted.Vehicles, manager.SpawnVehicle);
        if (SpawnPedestrians) Fill(PedestrianTemplates, () => manager.PedestrianCount < wanted.Pedestrians, manager.SpawnPedestrian);
        if (SpawnDrones && manager.PlayerFlies()) Fill(DroneTemplates, () => manager.DroneCount < wanted.Drones, manager.SpawnDrone);
    }

    private void Fill(List<GameObject> templates, Func<bool> short_, Func<GameObject, bool> spawn)
    {
        if (templates.Count == 0) return;
        for (int k = 0; k < PerFrame && short_(); k++)
        {
            var template = templates[Random.Range(0, templates.Count)];
            if (template == null || !spawn(template)) return;
        }
    }
}
