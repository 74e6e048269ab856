namespace MechShift.Game.platform.traffic;

/// <summary>
/// Every traffic car of a city in flat arrays, driven by one step: lane following at a cruising speed, gaps to
/// the car ahead (found through a grid), red lights, busy zebras, the player, and slow corners. Cars knocked
/// off their lane slide to a stop and drive on from the nearest lane.
/// </summary>
/// <remarks>Positions are on the ground plane: x, and z as the vector's Y.</remarks>
public sealed partial class TrafficSim
{
    public const float Accel = 3f, Brake = 5f, MaxBrake = 9f, CornerGrip = 3.2f;
    /// <summary>Bumper to bumper when stopped behind a car, and before a line.</summary>
    public const float CarGap = 2.2f, LineGap = 0.4f;
    /// <summary>Extra gap per metre per second of speed.</summary>
    public const float Headway = 0.6f;
    /// <summary>Half a car's width, for what counts as in its way.</summary>
    public const float HalfWidth = 1f;
    /// <summary>Room kept beside a car's width when judging what is in its way.</summary>
    private const float CorridorMargin = 0.4f;

    private readonly LaneGraph graph;
    private readonly TrafficSignals signals;
    private readonly int[] zebraBusy;
    private readonly SpatialGrid grid;
    private readonly System.Random rng;
    /// <summary>Per crossing, the car turning left through it (-1 for none).</summary>
    private readonly int[] leftTurner;

    public TrafficSim(LaneGraph graph, TrafficSignals signals, int[] zebraBusy, Rect area, int seed)
    {
        this.graph = graph;
        this.signals = signals;
        this.zebraBusy = zebraBusy;
        grid = new SpatialGrid(area, 16f);
        rng = new System.Random(seed);
        leftTurner = new int[graph.CrossingCount];
        Array.Fill(leftTurner, -1);
    }

    public LaneGraph Graph => graph;
    public TrafficSignals Signals => signals;
    public int Count { get; private set; }

    public int[] Piece = new int[16];
    public float[] S = new float[16];
    /// <summary>For a car on a road or approach piece: the crossing piece it will take.</summary>
    public int[] Choice = new int[16];
    public float[] Speed = new float[16];
    public float[] Cruise = new float[16];
    public float[] HalfLength = new float[16];
    public Vector2[] Position = new Vector2[16];
    public Vector2[] Heading = new Vector2[16];
    public CarMode[] Mode = new CarMode[16];
    /// <summary>Sideways distance from the lane and heading error (radians) that fade out after a knock.</summary>
    public float[] Offset = new float[16], Lag = new float[16];
    public Vector2[] Velocity = new Vector2[16];
    public float[] Spin = new float[16], LooseTime = new float[16];
    public bool[] Released = new bool[16];
    private int[] idOf = new int[16];

    /// <summary>The id of the car in slot <paramref name="i"/>.</summary>
    public int IdAt(int i) => idOf[i];
    private readonly List<int> slotOf = new();
    private readonly Stack<int> freeIds = new();

    /// <summary>Things cars stop for: the player's form, by centre and radius on the ground.</summary>
    public readonly List<(Vector2 centre, float radius)> Obstacles = new();

    /// <summary>Puts a car on a piece; returns its id, which stays the same while others come and go.</summary>
    public int Add(int piece, float s, float cruise, float halfLength)
    {
        if (Count == Piece.Length) Grow();
        int i = Count++;
        Piece[i] = piece;
        S[i] = s;
        Speed[i] = cruise * 0.6f;
        Cruise[i] = cruise;
        HalfLength[i] = halfLength;
        Mode[i] = CarMode.Driving;
        Offset[i] = Lag[i] = Spin[i] = LooseTime[i] = 0;
        Velocity[i] = Vector2.Zero;
        Released[i] = false;
        ChooseTurn(i);
        Place(i);
        int id;
        if (freeIds.Count > 0) { id = freeIds.Pop(); slotOf[id] = i; }
        else { id = slotOf.Count; slotOf.Add(i); }
        idOf[i] = id;
        return id;
    }

    /// <summary>Takes a car out; the last car fills its slot.</summary>
    public void Remove(int id)
    {
        int i = IndexOf(id);
        if (i < 0) return;
        int last = --Count;
        if (i != last) Move(last, i);
        slotOf[id] = -1;
        freeIds.Push(id);
    }

    public int IndexOf(int id) => id >= 0 && id < slotOf.Count ? slotOf[id] : -1;

    /// <summary>Stops a car for good where it is (its driver is switched off); it can still be pushed.</summary>
    public void Release(int id)
    {
        int i = IndexOf(id);
        if (i < 0) return;
        Released[i] = true;
        if (Mode[i] == CarMode.Driving) Mode[i] = CarMode.Parked;
        Speed[i] = 0;
    }

    public void Step(float dt)
    {
        if (dt <= 0f || Count == 0) return;
        grid.Build(Position, Count);
        for (int i = 0; i < Count; i++)
            if (Mode[i] == CarMode.Driving) Speed[i] = NextSpeed(i, dt);
        for (int i = 0; i < Count; i++)
        {
            if (Mode[i] == CarMode.Driving) Advance(i, dt);
            else if (Mode[i] == CarMode.Loose) Slide(i, dt);
        }
    }

    /// <summary>The point a car's lane is at, plus its knock offsets.</summary>
    private void Place(int i)
    {
        graph.Sample(Piece[i], S[i], out var p, out var h);
        Position[i] = p + LaneGraph.RightOf(h) * Offset[i];
        Heading[i] = Lag[i] == 0f ? h : Turned(h, Lag[i]);
    }

    private void Advance(int i, float dt)
    {
        float s = S[i] + Speed[i] * dt;
        int piece = Piece[i];
        // However late the red came, a front bumper still behind the line stays behind it.
        float line = graph.Length[piece] - HalfLength[i];
        if (s > line && S[i] <= line && graph.Role[piece] == LaneRole.Road && RedAhead(piece))
        {
            s = S[i];
            Speed[i] = 0f;
        }
        // Going into a crossing is decided as the front bumper reaches its edge.
        float edge = graph.Length[piece] - HalfLength[i];
        if (graph.Role[piece] == LaneRole.Approach && s > edge && S[i] <= edge && !EnterCrossing(Choice[i], idOf[i]))
        {
            s = S[i];
            Speed[i] = 0f;
        }
        while (s >= graph.Length[piece])
        {
            s -= graph.Length[piece];
            piece = After(i, piece);
            Piece[i] = piece;
            if (graph.Role[piece] == LaneRole.Road) ChooseTurn(i);
        }
        S[i] = s;
        if (Offset[i] != 0f || Lag[i] != 0f)
        {
            float fade = MathF.Exp(-dt / 0.7f);
            Offset[i] = MathF.Abs(Offset[i]) < 0.01f ? 0f : Offset[i] * fade;
            Lag[i] = MathF.Abs(Lag[i]) < 0.005f ? 0f : Lag[i] * fade;
        }
        Place(i);
    }

    /// <summary>
    /// Whether a car may go into a crossing by <paramref name="box"/>: not while another turns left through it,
    /// as a left turn crosses every other way through. A car turning left takes the crossing for its turn.
    /// </summary>
    private bool EnterCrossing(int box, int id)
    {
        int crossing = graph.Crossing[box];
        if (!LeftTurnFree(crossing, id)) return false;
        if (graph.LeftTurn[box]) leftTurner[crossing] = id;
        return true;
    }

    private bool LeftTurnFree(int crossing, int id)
    {
        int holder = leftTurner[crossing];
        if (holder < 0 || holder == id) return true;
        int j = IndexOf(holder);
        if (j >= 0 && Mode[j] == CarMode.Driving && TurningLeftAt(j, crossing)) return false;
        leftTurner[crossing] = -1;
        return true;
    }

    /// <summary>Whether car <paramref name="j"/> is turning left through <paramref name="crossing"/>, its front already in it.</summary>
    private bool TurningLeftAt(int j, int crossing)
    {
        int p = Piece[j];
        if (graph.Role[p] == LaneRole.Box) return graph.LeftTurn[p] && graph.Crossing[p] == crossing;
        return graph.Role[p] == LaneRole.Approach && graph.LeftTurn[Choice[j]] && graph.Crossing[p] == crossing
            && S[j] + HalfLength[j] >= graph.Length[p] - 0.01f;
    }

    private bool RedAhead(int road)
    {
        int approach = graph.Next[graph.NextFirst[road]];
        return signals.State(graph.Crossing[approach], graph.Axis[approach]) == SignalState.Red;
    }

    /// <summary>The piece after <paramref name="piece"/> on car <paramref name="i"/>'s way.</summary>
    private int After(int i, int piece)
        => graph.Role[piece] == LaneRole.Approach ? Choice[i] : graph.Next[graph.NextFirst[piece]];

    /// <summary>On a road piece, picks the way through the coming crossing: straight on half the time.</summary>
    private void ChooseTurn(int i)
    {
        int piece = Piece[i];
        int approach = graph.Role[piece] switch
        {
            LaneRole.Road => graph.Next[graph.NextFirst[piece]],
            LaneRole.Approach => piece,
            _ => -1,
        };
        if (approach < 0) return;
        int n = graph.NextCount[approach];
        // The first choice is straight on wherever the street goes on.
        int k = n == 1 || rng.Next(2) == 0 ? 0 : 1 + rng.Next(n - 1);
        Choice[i] = graph.Next[graph.NextFirst[approach] + k];
    }

    private static Vector2 Turned(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private void Move(int from, int to)
    {
        Piece[to] = Piece[from];
        S[to] = S[from];
        Choice[to] = Choice[from];
        Speed[to] = Speed[from];
        Cruise[to] = Cruise[from];
        HalfLength[to] = HalfLength[from];
        Position[to] = Position[from];
        Heading[to] = Heading[from];
        Mode[to] = Mode[from];
        Offset[to] = Offset[from];
        Lag[to] = Lag[from];
        Velocity[to] = Velocity[from];
        Spin[to] = Spin[from];
        LooseTime[to] = LooseTime[from];
        Released[to] = Released[from];
        idOf[to] = idOf[from];
        slotOf[idOf[to]] = to;
    }

    private void Grow()
    {
        int n = Piece.Length * 2;
        Array.Resize(ref Piece, n);
        Array.Resize(ref S, n);
        Array.Resize(ref Choice, n);
        Array.Resize(ref Speed, n);
        Array.Resize(ref Cruise, n);
        Array.Resize(ref HalfLength, n);
        Array.Resize(ref Position, n);
        Array.Resize(ref Heading, n);
        Array.Resize(ref Mode, n);
        Array.Resize(ref Offset, n);
        Array.Resize(ref Lag, n);
        Array.Resize(ref Velocity, n);
        Array.Resize(ref Spin, n);
        Array.Resize(ref LooseTime, n);
        Array.Resize(ref Released, n);
        Array.Resize(ref idOf, n);
    }
}
