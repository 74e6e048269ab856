namespace MechShift.Game.scenes;

/// <summary>What the menu sells: robot prices, gun descriptions, stats and prices.</summary>
internal static class MenuCatalog
{
    /// <summary>Robot prices climb so each new skin takes a few more won levels (a win pays about 1,500).</summary>
    public static readonly ImmutableArray<int> RobotPrices = [0, 2000, 3500, 5000, 7500, 10000, 15000];

    public static readonly ImmutableArray<string> GunDescriptions =
    [
        "BLASTER\nA steady all-rounder that keeps its aim while you run.",
        "RIFLE\nPrecise long shots that pick droids off from across the block.",
        "GATLING\nSpins up a wall of rounds that shreds crowds of droids.",
        "ROCKET LAUNCHER\nSlow rockets that blow apart droids, cars and everything near them.",
        "PLASMA CANNON\nHeavy bolts that melt armour; the hardest hitter money can buy.",
    ];

    public static readonly ImmutableArray<int> GunPrices = [0, 1500, 3000, 6000, 9000];

    public static readonly ImmutableArray<float> GunPower = [0.35f, 0.55f, 0.8f, 0.95f, 1f];
    public static readonly ImmutableArray<float> GunDamage = [0.3f, 0.6f, 0.45f, 0.9f, 1f];
    public static readonly ImmutableArray<float> GunRange = [0.5f, 0.95f, 0.55f, 0.75f, 0.7f];
    public static readonly ImmutableArray<float> GunGrip = [0.85f, 0.6f, 0.4f, 0.3f, 0.35f];

    /// <summary>Levels in the list: every level the unlock rule can open.</summary>
    public const int LevelCount = 40;
    public const int LevelsPerPage = 20;
}
