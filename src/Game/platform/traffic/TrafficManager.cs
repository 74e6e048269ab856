namespace MechShift.Game.platform.traffic;

/// <summary>
/// Runs the city's traffic: one system drives every car, walks every pedestrian and switches the lights, and
/// the spawners keep the counts near their targets in a ring round <see cref="Player"/>, out of its camera's view.
/// </summary>
public sealed partial class TrafficManager : MonoBehaviour
{
    private static readonly WorldLocal<TrafficManager> current = new();

    /// <summary>The scene's traffic manager, or null when none is running.</summary>
    public static TrafficManager? Instance => current.Value;

    /// <summary>Where the player is: traffic spawns and clears around it.</summary>
    public Transform? Player;
    public GameObject? PlayerCamera;
    public VehicleCamera? VehicleCamera;

    /// <summary>The counts at a density of 1.</summary>
    public TrafficTargets Targets = TrafficTargets.City;
    /// <summary>Scales every target; the graphics options set it.</summary>
    public float Density = 1f;

    /// <summary>Spawning ring round the player, in metres: beyond the near edge, and short of where traffic is cleared.</summary>
    public float SpawnNear = 45f, SpawnFar = 135f;

    /// <summary>Live counts, kept by the spawners (up) and the clean-up of removed traffic (down).</summary>
    public int VehicleCount, PedestrianCount, DroneCount;

    /// <summary>Whether the player is in the air now; traffic drones spawn only then.</summary>
    public Func<bool> PlayerFlies = () => false;

    /// <summary>Ground height at a world x and z, for people on the pavement and cars knocked onto it.</summary>
    public Func<float, float, float> GroundHeight = (_, _) => 0f;

    public TrafficSim? Cars { get; private set; }
    public PedestrianSim? People { get; private set; }
    public TrafficSignals? Signals { get; private set; }

    public TrafficTargets Wanted => Targets.Scaled(Density);

    /// <summary>The pieces along the streets, where cars are put.</summary>
    [NonSerialized] private int[] roadPieces = Array.Empty<int>();

    protected override void Awake() => current.Value = this;

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }

    /// <summary>Lays the lanes, sidewalks and lights of a street grid covering <paramref name="area"/>.</summary>
    public void Build(StreetGrid streets, Rect area, int seed)
    {
        var graph = LaneGraphBuilder.Build(streets);
        Signals = new TrafficSignals(graph.CrossingCount, seed);
        People = new PedestrianSim(new SidewalkLinks(graph, streets), Signals, graph.ZebraCount, seed + 1);
        Cars = new TrafficSim(graph, Signals, People.ZebraBusy, area, seed + 2);
        roadPieces = Enumerable.Range(0, graph.Count).Where(e => graph.Role[e] == LaneRole.Road).ToArray();
    }

    /// <summary>Takes the player reference from the player camera's transform.</summary>
    public void RefreshPlayer()
    {
        if (PlayerCamera != null) Player = PlayerCamera.transform;
    }

    /// <summary>Gunfire or a blast at <paramref name="at"/>: pedestrians within <paramref name="radius"/> run.</summary>
    public void Alarm(Vector3 at, float radius)
    {
        People?.Alarm(new Vector2(at.X, at.Z), radius);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f || Cars is null || People is null || Signals is null) return;
        Signals.Step(dt);
        People.Step(dt);
        MeetPlayer(dt);
        Cars.Step(dt);
        ShowCars();
        ShowPeople();
        ShowLights();
    }
}
