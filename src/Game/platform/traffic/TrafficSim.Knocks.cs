/*
 * Moves cars that have been knocked off lane driving. `Shove` and hard hits in `KeepOffCars` both
 * go through `Knock`, which switches a car to Loose; from then on `Step` calls `Slide` for it
 * instead of `Advance`. `Slide` integrates velocity and spin, resolves blocks and then cars, and
 * finally parks the car or hands it back to lane driving. `KeepOffCars` searches the grid `Step`
 * built before any car moved, but measures overlap from current positions.
 */
namespace MechShift.Game.platform.traffic;

public sealed partial class TrafficSim
{
    /// <summary>
    /// The first two are exponential decay rates per second: after one second about a fifth of the
    /// sliding speed is left (e^-1.6).
    /// </summary>
    private const float Friction = 1.6f, SpinFriction = 2.5f, BodyRadius = 1.5f;

    /// <summary>
    /// A body of <paramref name="radius"/> at <paramref name="centre"/> moving at <paramref name="velocity"/>
    /// pushes every car it overlaps out of its way and knocks it loose; returns how many it touched.
    /// </summary>
    public int Shove(Vector2 centre, float radius, Vector2 velocity)
    {
        if (Count == 0) return 0;
        int touched = 0;
        // Cars have moved, and may have changed slots, since the last step built the grid.
        grid.Build(Position, Count);
        foreach (int i in grid.Near(centre, radius + 3f))
        {
            var spine = ClosestOnSpine(i, centre);
            var away = spine - centre;
            float distance = away.Length();
            float overlap = radius + HalfWidth - distance;
            if (overlap <= 0f) continue;
            var normal = distance > 1e-4f ? away / distance : Heading[i];
            Position[i] += normal * overlap;
            float push = MathF.Max(0f, Vector2.Dot(velocity, normal));
            // A head-on push at 10 gives 12.5 + 2 = 14.5. The lever arm makes off-centre hits spin
            // the car; moving it along the normal beforehand leaves that cross product unchanged.
            Knock(i, normal * (push * 1.2f + 0.5f) + velocity * 0.2f, Cross(spine - Position[i], normal) * push * 0.25f);
            touched++;
        }
        return touched;
    }

    private void Knock(int i, Vector2 velocity, float spin)
    {
        // A driving car's motion lives in `Speed`, so it is carried into `Velocity` before the
        // knock is added.
        if (Mode[i] == CarMode.Driving) Velocity[i] = Heading[i] * Speed[i];
        Mode[i] = CarMode.Loose;
        Velocity[i] += velocity;
        Spin[i] = Math.Clamp(Spin[i] + spin, -4f, 4f);
        LooseTime[i] = 0f;
        Speed[i] = 0f;
    }

    /// <summary>The point of a car's lengthwise middle line nearest to <paramref name="p"/>.</summary>
    private Vector2 ClosestOnSpine(int i, Vector2 p)
    {
        // With a half length of 2.2 the spine reaches 1.2 each way, and `HalfWidth` round it ends
        // at the bumpers.
        float reach = MathF.Max(0f, HalfLength[i] - HalfWidth);
        float t = Math.Clamp(Vector2.Dot(p - Position[i], Heading[i]), -reach, reach);
        return Position[i] + Heading[i] * t;
    }

    /// <summary>A loose car slides and spins down, keeps off the blocks and other cars, and rejoins the nearest lane once still.</summary>
    private void Slide(int i, float dt)
    {
        Position[i] += Velocity[i] * dt;
        Heading[i] = Vector2.Normalize(Turned(Heading[i], Spin[i] * dt));
        Velocity[i] *= MathF.Exp(-Friction * dt);
        Spin[i] *= MathF.Exp(-SpinFriction * dt);
        LooseTime[i] += dt;
        KeepOffBlocks(i);
        KeepOffCars(i);
        // Loose for 1.5 s since the last knock, and slower than 0.6 (0.36 squared).
        if (LooseTime[i] < 1.5f || Velocity[i].LengthSquared() > 0.36f || MathF.Abs(Spin[i]) > 0.3f) return;
        if (Released[i]) { Mode[i] = CarMode.Parked; return; }
        int piece = graph.NearestRoad(Position[i], Heading[i], 7f, out float s, out float offset);
        // Still loose, so the search repeats next step.
        if (piece < 0) return;
        graph.Sample(piece, s, out _, out var lane);
        Mode[i] = CarMode.Driving;
        Piece[i] = piece;
        S[i] = s;
        Offset[i] = offset;
        // Signed angle from lane to car, so `Place` keeps the present heading and `Advance` fades
        // it out.
        Lag[i] = MathF.Atan2(Cross(lane, Heading[i]), Vector2.Dot(lane, Heading[i]));
        Speed[i] = 0f;
        ChooseTurn(i);
    }

    private void KeepOffBlocks(int i)
    {
        var p = Position[i];
        foreach (var block in graph.Blocks)
        {
            if (!block.Contains(p)) continue;
            // Only the car's centre is tested; it leaves by the nearest edge, with 30% of its
            // speed across that edge turned outward.
            float west = p.X - block.xMin, east = block.xMax - p.X, south = p.Y - block.yMin, north = block.yMax - p.Y;
            float least = MathF.Min(MathF.Min(west, east), MathF.Min(south, north));
            if (least == west) { p.X = block.xMin; Velocity[i].X = -MathF.Abs(Velocity[i].X) * 0.3f; }
            else if (least == east) { p.X = block.xMax; Velocity[i].X = MathF.Abs(Velocity[i].X) * 0.3f; }
            else if (least == south) { p.Y = block.yMin; Velocity[i].Y = -MathF.Abs(Velocity[i].Y) * 0.3f; }
            else { p.Y = block.yMax; Velocity[i].Y = MathF.Abs(Velocity[i].Y) * 0.3f; }
            Position[i] = p;
            return;
        }
    }

    /// <summary>A loose car pushes the cars it runs into, and knocks them loose when it hits hard.</summary>
    private void KeepOffCars(int i)
    {
        foreach (int j in grid.Near(Position[i], 2 * BodyRadius))
        {
            if (j == i) continue;
            var away = Position[i] - Position[j];
            float distance = away.Length();
            float overlap = 2 * BodyRadius - distance;
            if (overlap <= 0f) continue;
            var normal = distance > 1e-4f ? away / distance : -Heading[j];
            Position[i] += normal * overlap;
            float closing = -Vector2.Dot(Velocity[i], normal);
            if (closing <= 0f) continue;
            Velocity[i] += normal * closing * 0.6f;
            // Closing at 5, this car loses 3 and the other gains 2.5.
            if (closing > 1f) Knock(j, -normal * closing * 0.5f, 0f);
        }
    }
}
