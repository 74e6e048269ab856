namespace MechShift.Game.scenes;

/// <summary>
/// One mission of the campaign: its briefing, its clock, the enemies waiting in its area and the waves that
/// follow once the first ones fall, and whether a gangster's car is the mission's prey.
/// </summary>
internal sealed record MissionDesign(string title, string text, float seconds, (EnemyKind kind, int count)[] enemies)
{
    /// <summary>Waves that come in after the start, each of <see cref="waveSize"/> enemies of the first kind listed.</summary>
    public int waves { get; init; }
    public int waveSize { get; init; } = 3;
    /// <summary>Multiplies the enemies' health.</summary>
    public float strength { get; init; } = 1f;
    /// <summary>Multiplies how fast the enemies fire: the first missions give a new player time to find them.</summary>
    public float aggression { get; init; } = 1f;
    public bool gangsterCar { get; init; }
    /// <summary>What the mission asks besides its points; by default, destroying every enemy of its first kind.</summary>
    public MissionGoal[]? goals { get; init; }
    public MissionGoal[] objectives => goals ?? new[] { MissionGoal.Destroy(enemies[0].kind) };
    /// <summary>Whether the points target must be reached too: a mission that only asks to hold out does not want it.</summary>
    public bool pointsNeeded => objectives.Any(g => g.kind != session.objectives.ObjectiveKind.Survive);
    /// <summary>Coins lying about the mission area.</summary>
    public int coins { get; init; } = 8;
    /// <summary>How far from the start the mission area lies, in metres: the first mission begins close by, the driving one far off.</summary>
    public float distance { get; init; } = 110f;

    /// <summary>Everything the mission's enemies, waves included, pay when destroyed (a dragon pays half a droid).</summary>
    public int enemyReward => 200 * (enemyCount() + waves * waveSize);

    private int enemyCount() => enemies.Sum(e => e.kind == EnemyKind.Dragon ? (e.count + 1) / 2 : e.count);
}
