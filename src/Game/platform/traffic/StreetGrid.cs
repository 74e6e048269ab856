namespace MechShift.Game.platform.traffic;

/// <summary>A city of straight streets crossing at right angles: where they run and how wide they are.</summary>
/// <param name="RoadX">X of each street running along z, west to east.</param>
/// <param name="RoadZ">Z of each street running along x, south to north.</param>
/// <param name="RoadWidth">Kerb to kerb; one lane each way.</param>
public sealed record StreetGrid(IReadOnlyList<float> RoadX, IReadOnlyList<float> RoadZ, float RoadWidth)
{
    /// <summary>Half the road, which is also the half size of a crossing's square.</summary>
    public float Half => RoadWidth / 2;

    /// <summary>Distance of a lane's centre from the street's centre line.</summary>
    public float LaneOffset => RoadWidth / 4;

    /// <summary>How far before the crossing's edge cars stop: the zebra lies in between.</summary>
    public const float StopBack = 4.5f;

    /// <summary>The zebra's span, measured out from the crossing's edge.</summary>
    public const float ZebraNear = 0.5f, ZebraFar = 3.5f;

    public int CrossingIndex(int i, int j) => i * RoadZ.Count + j;

    public Vector2 CrossingCentre(int i, int j) => new(RoadX[i], RoadZ[j]);

    /// <summary>Unit headings by number: 0 east (+x), 1 west, 2 north (+z), 3 south.</summary>
    public static readonly ImmutableArray<Vector2> Headings = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public static readonly ImmutableArray<(int di, int dj)> Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static int Opposite(int heading) => heading ^ 1;

    /// <summary>The heading after a right turn (x right, z forward: north turns to east).</summary>
    public static int RightTurn(int heading) => heading switch { 0 => 3, 3 => 1, 1 => 2, _ => 0 };

    public static int LeftTurn(int heading) => Opposite(RightTurn(heading));

    public bool Exists(int i, int j) => i >= 0 && j >= 0 && i < RoadX.Count && j < RoadZ.Count;
}
