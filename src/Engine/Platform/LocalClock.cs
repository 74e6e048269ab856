using System;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Platform;

/// <summary>The local date and time, from the platform so headless runs stay deterministic.</summary>
public static class LocalClock
{
    public static DateTime Now => EngineWorld.Require().Platform.Now;
}
