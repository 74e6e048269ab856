namespace MechShift.Game.scenes;

/// <summary>
/// A circuit on the city's road grid: its corners as crossings (road indices along X and Z) in driving order, its
/// laps and its gold, silver and bronze times. Every crossing on the way is a gate.
/// </summary>
internal sealed record RaceCircuit(string name, (int x, int z)[] corners, int laps, float gold, float silver, float bronze);
