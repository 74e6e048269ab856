using System.Globalization;

namespace MechShift.Game.platform.text;

/// <summary>The one culture the game writes numbers in, so a player's locale never changes a text or a save.</summary>
public static class InvariantText
{
    public static readonly IFormatProvider Invariant = CultureInfo.InvariantCulture;
}
