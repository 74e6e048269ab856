namespace MechShift.Game.scenes;

/// <summary>What the menu sells: robot names and prices, gun names, descriptions, stats and prices.</summary>
internal static class MenuCatalog
{
    public static readonly string[] RobotNames = { "VOLT", "TITAN", "VIPER", "NOVA", "RAVEN", "BLAZE", "FROST" };

    /// <summary>Robot prices climb so each new skin takes a few more won levels (a win pays about 1,500).</summary>
    public static readonly int[] RobotPrices = { 0, 2000, 3500, 5000, 7500, 10000, 15000 };

    public static readonly string[] GunNames = { "PULSE CARBINE", "SCATTER BLASTER", "RAIL LANCE", "GATLING STORM", "PLASMA CANNON" };

    public static readonly string[] GunDescriptions =
    {
        "Pulse Carbine: a steady all-rounder that keeps its aim while you run.",
        "Scatter Blaster: a wide burst that shreds droids up close.",
        "Rail Lance: a charged slug that hits hard from across the block.",
        "Gatling Storm: spins up a wall of rounds for crowds of droids.",
        "Plasma Cannon: slow, heavy bolts that melt armour and vehicles.",
    };

    public static readonly int[] GunPrices = { 0, 1500, 3000, 6000, 9000 };

    public static readonly float[] GunPower = { 0.35f, 0.6f, 0.7f, 0.85f, 1f };
    public static readonly float[] GunDamage = { 0.3f, 0.75f, 0.85f, 0.6f, 1f };
    public static readonly float[] GunRange = { 0.45f, 0.2f, 0.95f, 0.55f, 0.7f };
    public static readonly float[] GunGrip = { 0.8f, 0.55f, 0.35f, 0.45f, 0.3f };

    /// <summary>Levels in the list: every level the unlock rule can open.</summary>
    public const int LevelCount = 40;
    public const int LevelsPerPage = 20;
}
