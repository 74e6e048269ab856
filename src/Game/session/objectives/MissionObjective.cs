using MechShift.Game.enemies;

namespace MechShift.Game.session.objectives;

/// <summary>
/// One goal of a mission, with what it watches: the receivers to destroy, or the area to hold. It is met once and
/// stays met; <see cref="progress"/> is what the HUD shows of it.
/// </summary>
public sealed class MissionObjective
{
    public ObjectiveKind kind;
    /// <summary>The order as the briefing, the objective panel and the HUD word it ("Destroy every turret").</summary>
    public string order = "";
    /// <summary>What the HUD calls the targets or the place ("turrets", "gangster car", "the crossing").</summary>
    public string noun = "";
    /// <summary>The group name the enemies to destroy are marked with (<see cref="ObjectiveTarget"/>), and how many there are.</summary>
    public string group = "";
    public int total;
    /// <summary>The goals this one belongs to, which count the kills.</summary>
    public MissionObjectives? owner;
    public Vector3 areaCentre;
    public float areaRadius = 14f;
    public float holdSeconds = 20f;
    /// <summary>Seconds spent inside the area so far.</summary>
    public float held;
    public bool met;

    public int destroyed => owner != null ? Math.Min(total, owner.killsOf(group)) : 0;

    /// <summary>Whether the goal is reached now, given where the player is, the frame's time and whether the clock ran out.</summary>
    public bool check(Vector3 player, float dt, bool timeRanOut)
    {
        if (met) return true;
        switch (kind)
        {
            case ObjectiveKind.DestroyAll or ObjectiveKind.StopCar:
                met = destroyed >= total;
                break;
            case ObjectiveKind.Survive:
                met = timeRanOut;
                break;
            case ObjectiveKind.HoldArea:
                if (inArea(player)) held += dt;
                met = held >= holdSeconds;
                break;
        }
        return met;
    }

    public bool inArea(Vector3 player)
    {
        var d = player - areaCentre;
        return new Vector2(d.X, d.Z).Length() <= areaRadius;
    }

    /// <summary>Where the player should head for this goal: the nearest target still standing, or the area; null when met.</summary>
    public Vector3? markerFrom(Vector3 player)
    {
        if (met || kind == ObjectiveKind.Survive) return null;
        if (kind == ObjectiveKind.HoldArea) return areaCentre;
        var target = nearestTarget(player);
        return target != null ? target.transform.position : null;
    }

    /// <summary>The nearest target still standing and out in the city.</summary>
    public DamageManager? nearestTarget(Vector3 player)
    {
        DamageManager? best = null;
        if (owner == null) return best;
        float bestDistance = float.MaxValue;
        foreach (var mark in owner.live)
        {
            if (mark.group != group || mark.receiver.Alive() is not { } target || target.isDead) continue;
            float d = Vector3.DistanceSquared(target.transform.position, player);
            if (d < bestDistance) (best, bestDistance) = (target, d);
        }
        return best;
    }

    /// <summary>The HUD's line: "turrets 2/5", "gangster car: 40 m", "hold the crossing 8/20 s", "survive 01:30".</summary>
    public string progress(Vector3 player, float timeLeft)
    {
        if (met) return noun + ": done";
        switch (kind)
        {
            case ObjectiveKind.StopCar:
                return markerFrom(player) is { } car ? noun + ": " + metres(player, car) : noun;
            case ObjectiveKind.Survive:
                var left = TimeSpan.FromSeconds(MathF.Max(0f, timeLeft));
                return noun + " " + TimeText.MinutesSeconds(left.Minutes * 60 + left.Seconds);
            case ObjectiveKind.HoldArea:
                return inArea(player) || held > 0f
                    ? "hold " + noun + " " + ((int)held).ToString(Invariant) + "/" + ((int)holdSeconds).ToString(Invariant) + " s"
                    : noun + ": " + metres(player, areaCentre);
            default:
                return noun + " " + destroyed.ToString(Invariant) + "/" + total.ToString(Invariant);
        }
    }

    /// <summary>A figure that changes whenever <see cref="progress"/> would read differently, so the HUD rebuilds its line only then.</summary>
    public long shown(Vector3 player, float timeLeft)
    {
        if (met) return -1;
        switch (kind)
        {
            case ObjectiveKind.StopCar:
                return markerFrom(player) is { } car ? (int)Vector3.Distance(player, car) : -2;
            case ObjectiveKind.Survive:
                return (long)TimeSpan.FromSeconds(MathF.Max(0f, timeLeft)).TotalSeconds;
            case ObjectiveKind.HoldArea:
                // The lowest bit tells holding from walking there.
                return inArea(player) || held > 0f
                    ? ((long)(int)held << 33) | ((long)(int)holdSeconds << 1)
                    : ((long)(int)Vector3.Distance(player, areaCentre) << 1) | 1;
            default:
                return ((long)destroyed << 32) | (uint)total;
        }
    }

    private static string metres(Vector3 from, Vector3 to) => ((int)Vector3.Distance(from, to)).ToString(Invariant) + " m";

}
