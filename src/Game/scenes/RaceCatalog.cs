using MechShift.Game.art;

namespace MechShift.Game.scenes;

/// <summary>The racing circuits, shortest first; the menu and the race both read them from here.</summary>
internal static class RaceCatalog
{
    public static readonly ImmutableArray<RaceCircuit> Circuits =
    [
        new("DOWNTOWN LOOP", new[] { (3, 3), (3, 5), (5, 5), (5, 3) }, 3, 52f, 60f, 75f),
        new("LONG STRAIGHTS", new[] { (1, 3), (1, 5), (7, 5), (7, 3) }, 2, 52f, 62f, 78f),
        new("CITY RING", new[] { (1, 1), (1, 7), (7, 7), (7, 1) }, 2, 68f, 80f, 100f),
    ];

    /// <summary>The circuit chosen in the menu; a stored choice out of range reads as the first.</summary>
    public static int Chosen(save._storeKeysController data)
    {
        int stored = data.getstoredInt(data.raceCircuit);
        return stored >= 0 && stored < Circuits.Length ? stored : 0;
    }

    /// <summary>
    /// The circuit's gates, every crossing from its first corner round, with the start line on the first crossing
    /// after that corner, so the race starts on a straight.
    /// </summary>
    public static Vector3[] Gates(RaceCircuit circuit, CityLayout city)
    {
        var gates = new List<Vector3>();
        var corners = circuit.corners;
        for (int c = 0; c < corners.Length; c++)
        {
            var (x0, z0) = corners[c];
            var (x1, z1) = corners[(c + 1) % corners.Length];
            int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(z1 - z0));
            for (int s = 0; s < steps; s++)
                gates.Add(new Vector3(city.roadX[x0 + Math.Sign(x1 - x0) * s], 0f, city.roadZ[z0 + Math.Sign(z1 - z0) * s]));
        }
        return gates.Skip(1).Append(gates[0]).ToArray();
    }
}
