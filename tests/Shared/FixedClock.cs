using System;

namespace MechShift.Testing;

/// <summary>A local time that never moves, for what dates its files (a kept-aside copy of a broken file).</summary>
public static class FixedClock
{
    public static readonly DateTime Time = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public static DateTime Now() => Time;
}
