using System;
using System.Collections.Generic;
using System.Linq;

namespace MechShift.Bench;

/// <summary>Percentiles of measured values, interpolated between the two nearest ranks (the median of an even count is the mean of its middle pair).</summary>
internal static class Percentiles
{
    /// <summary>The value at <paramref name="quantile"/> (0.5 the median, 0.95, 0.99) of <paramref name="values"/>, in any order.</summary>
    public static double Of(IEnumerable<double> values, double quantile)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return double.NaN;
        double rank = quantile * (sorted.Length - 1);
        int below = (int)Math.Floor(rank);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (rank - below);
    }

    public static double Median(IEnumerable<double> values) => Of(values, 0.5);
}
