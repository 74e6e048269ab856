/*
 * Sorts a copy of the values and takes the middle one, or the mean of the two middle ones; empty
 * input gives 0.
 */
using System.Collections.Generic;
using System.Linq;

namespace MechShift.Bench;

/// <summary>Summaries of measured frame times.</summary>
internal static class Timings
{
    public static double Median(IEnumerable<double> values)
    {
        var s = values.OrderBy(x => x).ToArray();
        return s.Length == 0 ? 0 : s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }
}
