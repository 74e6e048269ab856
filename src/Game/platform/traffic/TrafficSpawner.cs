namespace MechShift.Game.platform.traffic;

/// <summary>A spawn area of the traffic system; each kind of traffic has its own switch.</summary>
public sealed class TrafficSpawner : MonoBehaviour
{
    public bool SpawnVehicles;
    public bool SpawnPedestrians;
    public bool SpawnDrones;
}
