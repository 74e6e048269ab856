using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>
/// One line of the desktop's key hints: what <see cref="Action"/> does right now. <see cref="Pair"/> joins a second
/// action shown with it (the move keys, up and down); <see cref="Direction"/> +1 or −1 names only that half of an axis.
/// </summary>
public readonly record struct ControlHint(string Label, string Action, string? Pair = null, int Direction = 0)
{
    /// <summary>Further actions shown after the first (a row of numbered keys reads "1-4").</summary>
    public IReadOnlyList<string> More { get; init; } = System.Array.Empty<string>();
}
