/*
 * Simulates walkers who circle their blocks and change blocks over zebras. Step lets each walker's
 * fear fade, runs the handler for its mode and then has Place derive its position and heading. The
 * mode goes from Sidewalk to Waiting to Crossing and back to Sidewalk on the far block, while
 * Alarm sends waiting walkers back to the sidewalk. Walkers fill slots 0 to Count - 1 without
 * gaps, and Remove moves them between slots, so callers should keep the id from Add and look the
 * slot up with IndexOf.
 */
namespace MechShift.Game.platform.traffic;

/// <summary>
/// The city's pedestrians in flat arrays: they walk round their block, now and then cross to the next block on a
/// zebra while that street has red (marking the zebra busy, so cars wait), and run from gunfire and blasts.
/// </summary>
public sealed class PedestrianSim
{
    public const float WalkSpeed = 1.4f, CrossSpeed = 1.7f, RunSpeed = 4.5f, FearTime = 5f;
    /// <summary>Share of zebras passed that a walker stops at to cross.</summary>
    public const float CrossChance = 0.4f;
    /// <summary>A crossing starts only while the street's red has at least this long to run.</summary>
    public const float CrossingTime = 5f;

    private readonly SidewalkLinks links;
    private readonly TrafficSignals signals;
    private readonly System.Random rng;

    /// <summary>
    /// Directions, paces and choices to cross all draw on one generator, so a run repeats only with
    /// the same seed and the same order of calls.
    /// </summary>
    public PedestrianSim(SidewalkLinks links, TrafficSignals signals, int zebras, int seed)
    {
        this.links = links;
        this.signals = signals;
        ZebraBusy = new int[zebras];
        rng = new System.Random(seed);
    }

    public SidewalkLinks Links => links;
    /// <summary>People on each zebra right now; cars read it.</summary>
    public readonly int[] ZebraBusy;
    public int Count { get; private set; }

    /// <summary>
    /// Slot i of each array describes one walker. U is the distance round the block, Direction is
    /// +1 or -1 along it, and Progress runs from 0 to 1 over a zebra. StopIndex means something
    /// only while waiting or crossing. Add may replace the arrays, so don't hold on to a reference
    /// to one.
    /// </summary>
    public int[] Block = new int[8];
    public float[] U = new float[8];
    public sbyte[] Direction = new sbyte[8];
    public WalkMode[] Mode = new WalkMode[8];
    public int[] StopIndex = new int[8];
    public float[] Progress = new float[8], Fear = new float[8], Pace = new float[8];
    public Vector2[] Position = new Vector2[8], Heading = new Vector2[8];
    /// <summary>
    /// Maps a slot to its id; slotOf maps back and holds -1 for a freed id. The two must change
    /// together.
    /// </summary>
    private int[] idOf = new int[8];

    public int IdAt(int i) => idOf[i];
    private readonly List<int> slotOf = new();
    private readonly Stack<int> freeIds = new();

    /// <summary>How fast a pedestrian moves now, for its walking animation.</summary>
    public float SpeedOf(int i) => Fear[i] > 0f ? RunSpeed : Mode[i] switch
    {
        WalkMode.Waiting => 0f,
        WalkMode.Crossing => CrossSpeed,
        _ => Pace[i],
    };

    public int Add(int block, float u)
    {
        if (Count == Block.Length) Grow();
        int i = Count++;
        Block[i] = block;
        U[i] = u;
        Direction[i] = (sbyte)(rng.Next(2) == 0 ? 1 : -1);
        Mode[i] = WalkMode.Sidewalk;
        Fear[i] = Progress[i] = 0f;
        // Gives each walker its own pace, from 1.12 up to 1.68, so that they don't move in step.
        Pace[i] = WalkSpeed * (0.8f + 0.4f * (float)rng.NextDouble());
        Place(i);
        int id;
        if (freeIds.Count > 0) { id = freeIds.Pop(); slotOf[id] = i; }
        else { id = slotOf.Count; slotOf.Add(i); }
        idOf[i] = id;
        return id;
    }

    /// <summary>
    /// Gives -1 for an id that was never issued or is free. Freed ids are handed out again, so one
    /// kept after Remove may come to name another walker.
    /// </summary>
    public int IndexOf(int id) => id >= 0 && id < slotOf.Count ? slotOf[id] : -1;

    public void Remove(int id)
    {
        int i = IndexOf(id);
        if (i < 0) return;
        // Someone removed halfway over must be taken off the count, or cars would find the zebra
        // busy for good.
        if (Mode[i] == WalkMode.Crossing) ZebraBusy[links.StopsOf(Block[i])[StopIndex[i]].Zebra]--;
        int last = --Count;
        // The last walker fills the gap: removing slot 1 of 5 moves slot 4 into it and points that
        // walker's id at slot 1. A new array per walker must be copied here and resized in Grow.
        if (i != last)
        {
            Block[i] = Block[last]; U[i] = U[last]; Direction[i] = Direction[last]; Mode[i] = Mode[last];
            StopIndex[i] = StopIndex[last]; Progress[i] = Progress[last]; Fear[i] = Fear[last]; Pace[i] = Pace[last];
            Position[i] = Position[last]; Heading[i] = Heading[last]; idOf[i] = idOf[last];
            slotOf[idOf[i]] = i;
        }
        slotOf[id] = -1;
        freeIds.Push(id);
    }

    /// <summary>Everyone within <paramref name="radius"/> of <paramref name="at"/> runs away from it for a while.</summary>
    public void Alarm(Vector2 at, float radius)
    {
        for (int i = 0; i < Count; i++)
        {
            var away = Position[i] - at;
            if (away.LengthSquared() > radius * radius) continue;
            Fear[i] = FearTime;
            // Someone on a zebra keeps going the same way, only at running speed, so the busy
            // count still gets released at the far side.
            if (Mode[i] == WalkMode.Crossing) continue;
            Mode[i] = WalkMode.Sidewalk;
            links.Sample(Block[i], U[i], out _, out var along);
            // A walker can flee only along its ring, so it takes whichever of the two ways leads
            // more away from the danger.
            Direction[i] = (sbyte)(Vector2.Dot(along, away) >= 0f ? 1 : -1);
        }
    }

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < Count; i++)
        {
            if (Fear[i] > 0f) Fear[i] = MathF.Max(0f, Fear[i] - dt);
            switch (Mode[i])
            {
                case WalkMode.Sidewalk: Walk(i, dt); break;
                case WalkMode.Waiting: Wait(i); break;
                case WalkMode.Crossing: Cross(i, dt); break;
            }
            Place(i);
        }
    }

    private void Walk(int i, float dt)
    {
        int block = Block[i];
        float from = U[i], step = SpeedOf(i) * dt * Direction[i], to = from + step;
        float perimeter = links.Perimeter(block);
        // The remainder of a negative number is negative in C#, hence the second one: on a ring of
        // 100, -1 becomes 99. The unwrapped value in to is kept for Passes.
        U[i] = (to % perimeter + perimeter) % perimeter;
        if (Fear[i] > 0f) return;
        var stops = links.StopsOf(block);
        for (int k = 0; k < stops.Count; k++)
        {
            if (!Passes(from, to, stops[k].U, perimeter)) continue;
            if (rng.NextDouble() >= CrossChance) continue;
            Mode[i] = WalkMode.Waiting;
            StopIndex[i] = k;
            // Moves the walker back to the stop itself, dropping whatever the step overshot.
            U[i] = stops[k].U;
            return;
        }
    }

    /// <summary>Whether a step from <paramref name="from"/> to <paramref name="to"/> goes past <paramref name="u"/> on a ring.</summary>
    private static bool Passes(float from, float to, float u, float perimeter)
    {
        float lo = MathF.Min(from, to), hi = MathF.Max(from, to);
        // Tries the stop one lap down and up as well, since a step may run over the ring's seam:
        // from 99 to 101 on a ring of 100, a stop at 0.5 is met as 100.5.
        for (int lap = -1; lap <= 1; lap++)
        {
            float v = u + lap * perimeter;
            if (v > lo && v <= hi) return true;
        }
        return false;
    }

    private void Wait(int i)
    {
        var stop = links.StopsOf(Block[i])[StopIndex[i]];
        // Waits on through a red that is nearly over, until one with enough time left comes round.
        if (signals.RedLeft(stop.Crossing, stop.Axis) < CrossingTime) return;
        Mode[i] = WalkMode.Crossing;
        Progress[i] = 0f;
        ZebraBusy[stop.Zebra]++;
    }

    private void Cross(int i, float dt)
    {
        var stop = links.StopsOf(Block[i])[StopIndex[i]];
        float length = Vector2.Distance(stop.From, stop.To);
        // Progress is a share of the zebra's length: at 1.7 over 8.5 metres, a step of 0.1 seconds
        // adds 0.02, so crossing takes about 5 seconds.
        Progress[i] += SpeedOf(i) * dt / length;
        if (Progress[i] < 1f) return;
        ZebraBusy[stop.Zebra]--;
        Mode[i] = WalkMode.Sidewalk;
        Block[i] = stop.ToBlock;
        U[i] = stop.ToU;
        Direction[i] = (sbyte)(rng.Next(2) == 0 ? 1 : -1);
    }

    /// <summary>
    /// Works only from the other arrays, so it must run after they are updated; Add calls it too,
    /// so a new walker has a position before its first Step.
    /// </summary>
    private void Place(int i)
    {
        if (Mode[i] == WalkMode.Crossing)
        {
            var stop = links.StopsOf(Block[i])[StopIndex[i]];
            Position[i] = Vector2.Lerp(stop.From, stop.To, Progress[i]);
            Heading[i] = Vector2.Normalize(stop.To - stop.From);
            return;
        }
        links.Sample(Block[i], U[i], out var p, out var along);
        Position[i] = p;
        if (Mode[i] == WalkMode.Waiting)
        {
            var stop = links.StopsOf(Block[i])[StopIndex[i]];
            Heading[i] = Vector2.Normalize(stop.To - stop.From);
        }
        else Heading[i] = along * Direction[i];
    }

    private void Grow()
    {
        int n = Block.Length * 2;
        Array.Resize(ref Block, n); Array.Resize(ref U, n); Array.Resize(ref Direction, n); Array.Resize(ref Mode, n);
        Array.Resize(ref StopIndex, n); Array.Resize(ref Progress, n); Array.Resize(ref Fear, n); Array.Resize(ref Pace, n);
        Array.Resize(ref Position, n); Array.Resize(ref Heading, n); Array.Resize(ref idOf, n);
    }
}
