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
    /// <summary>The building of each entry of <see cref="buildingBounds"/>, in the same order.</summary>
    public readonly List<GameObject> buildings = new();

    /// <summary>Road centre lines: X of the roads along Z, and Z of the roads along X.</summary>
    public readonly List<float> roadX = new(), roadZ = new();

    /// <summary>Distance of a lane's centre from the road's centre line.</summary>
    public float laneOffset => settings.roadWidth / 4;

    /// <summary>How far the blocks' pavements stand above the road.</summary>
    public const float KerbHeight = 0.25f;

    /// <summary>A park's lawn: its thickness on the pavement and its margin from the block's edge.</summary>
    public const float LawnHeight = 0.1f, LawnInset = 3f;

    /// <summary>Which blocks are parks, by block column and row.</summary>
    public bool[,] parks = new bool[0, 0];

    /// <summary>Height of the ground at a world x and z (the city's root at the origin): road, pavement or lawn.</summary>
    public float GroundHeight(float x, float z)
    {
        if (roadX.Count < 2 || roadZ.Count < 2) return 0;
        float pitch = roadX[1] - roadX[0], half = settings.blockSize / 2;
        int i = (int)MathF.Floor((x - roadX[0]) / pitch), j = (int)MathF.Floor((z - roadZ[0]) / pitch);
        if (i < 0 || j < 0 || i >= parks.GetLength(0) || j >= parks.GetLength(1)) return 0;
        float dx = MathF.Abs(x - roadX[i] - pitch / 2), dz = MathF.Abs(z - roadZ[j] - pitch / 2);
        if (dx > half || dz > half) return 0;
        bool onLawn = parks[i, j] && dx < half - LawnInset && dz < half - LawnInset;
        return onLawn ? KerbHeight + LawnHeight : KerbHeight;
    }
}
