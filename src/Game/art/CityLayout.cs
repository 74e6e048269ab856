namespace MechShift.Game.art;

/// <summary>A built city: its root object and the places that traffic, spawning and the minimap need.</summary>
public sealed class CityLayout
{
    public CityLayout(GameObject root, CitySettings settings)
    {
        this.root = root;
        this.settings = settings;
    }

    public GameObject root { get; }
    public CitySettings settings { get; }

    /// <summary>The ground area the city covers (y from 0 to the tallest roof).</summary>
    public Bounds bounds;

    /// <summary>Driving lanes, each a straight line of points in driving order (right-hand traffic), one point per crossing road.</summary>
    public readonly List<Vector3[]> lanes = new();

    /// <summary>Centres of the crossings.</summary>
    public readonly List<Vector3> intersections = new();

    /// <summary>Open spots in the middle of road segments, on the road's centre line.</summary>
    public readonly List<Vector3> spawnPoints = new();

    /// <summary>Spots on the sidewalks, for pedestrians and pickups.</summary>
    public readonly List<Vector3> sidewalkPoints = new();

    /// <summary>Every building's box, for colliders and the map.</summary>
    public readonly List<Bounds> buildingBounds = new();

    /// <summary>Road centre lines: X of the roads along Z, and Z of the roads along X.</summary>
    public readonly List<float> roadX = new(), roadZ = new();

    /// <summary>Distance of a lane's centre from the road's centre line.</summary>
    public float laneOffset => settings.roadWidth / 4;
}
