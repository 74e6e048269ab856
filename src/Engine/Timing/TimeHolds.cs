using System.Collections.Generic;
using MechShift.Engine.Core;

namespace MechShift.Engine.Timing;

/// <summary>
/// Whatever has stopped game time (a pause dialog, a panel over it, a finished level): time runs again only when
/// the last of them lets go, so closing one of two never starts the clock under the other. A holder that has been
/// destroyed (its scene was left) no longer holds.
/// </summary>
public static class TimeHolds
{
    private static readonly WorldLocal<List<Object>> holders = new();

    private static List<Object> live
    {
        get
        {
            var list = holders.Value ??= new List<Object>();
            list.RemoveAll(h => !Object.IsAlive(h));
            return list;
        }
    }

    /// <summary>True while anything still holds time stopped.</summary>
    public static bool AnyHeld => live.Count > 0;

    /// <summary>Stops game time on behalf of <paramref name="holder"/>.</summary>
    public static void Hold(Object holder)
    {
        var list = live;
        if (!list.Contains(holder)) list.Add(holder);
        Time.timeScale = 0f;
    }

    /// <summary>Lets go of <paramref name="holder"/>'s hold; time runs at full speed again when nothing else holds it.</summary>
    public static void Release(Object holder)
    {
        var list = live;
        list.Remove(holder);
        if (list.Count == 0) Time.timeScale = 1f;
    }
}
