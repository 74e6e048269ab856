using System.Threading;

namespace MechShift.Engine.Core;

/// <summary>Numbers the slots of every <see cref="WorldLocal{T}"/>, whatever its type, so no two share a place in a world.</summary>
internal static class WorldLocalSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
