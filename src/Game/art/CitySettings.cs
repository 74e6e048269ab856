namespace MechShift.Game.art;

/// <summary>What <see cref="CityBuilder"/> makes: grid size, block and road sizes, seed and decor density.</summary>
public sealed class CitySettings
{
    public int blocksX = 12;
    public int blocksZ = 12;
    /// <summary>Side of a block, sidewalk included, in metres.</summary>
    public float blockSize = 40f;
    /// <summary>Kerb to kerb, in metres; one lane each way.</summary>
    public float roadWidth = 12f;
    public int seed = 1;
    /// <summary>Share of blocks that are parks with trees instead of buildings.</summary>
    public float parkChance = 0.08f;
    public int rampCount = 6;
    /// <summary>Lamps per block side.</summary>
    public int lampsPerSide = 1;
}
