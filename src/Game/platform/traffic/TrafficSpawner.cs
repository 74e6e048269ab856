namespace MechShift.Game.platform.traffic;

/// <summary>
/// Keeps the traffic manager's live counts up to their targets from its templates, a few a frame, while each
/// kind's switch is on; drones only while the player flies. The first fill comes at once and may be in view:
/// the mission's opening panel covers it.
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
    private const int FirstFill = 400;

    [NonSerialized] private bool carsPlaced, peoplePlaced;

    protected override void Update()
    {
        var manager = TrafficManager.Instance;
        if (manager == null || manager.Player == null) return;
        var wanted = manager.Wanted;
        if (SpawnVehicles && VehicleTemplates.Count > 0)
        {
            for (int k = 0; k < (carsPlaced ? PerFrame : FirstFill) && manager.VehicleCount < wanted.Vehicles; k++)
            {
                var t = Pick(VehicleTemplates);
                if (t == null || !manager.SpawnVehicle(t, !carsPlaced) && carsPlaced) break;
            }
            carsPlaced = true;
        }
        if (SpawnPedestrians && PedestrianTemplates.Count > 0)
        {
            for (int k = 0; k < (peoplePlaced ? PerFrame : FirstFill) && manager.PedestrianCount < wanted.Pedestrians; k++)
            {
                var t = Pick(PedestrianTemplates);
                if (t == null || !manager.SpawnPedestrian(t, !peoplePlaced) && peoplePlaced) break;
            }
            peoplePlaced = true;
        }
        if (SpawnDrones && DroneTemplates.Count > 0 && manager.PlayerFlies())
        {
            for (int k = 0; k < PerFrame && manager.DroneCount < wanted.Drones; k++)
            {
                var t = Pick(DroneTemplates);
                if (t == null || !manager.SpawnDrone(t)) break;
            }
        }
    }

    private static GameObject? Pick(List<GameObject> templates) => templates[Random.Range(0, templates.Count)];
}
