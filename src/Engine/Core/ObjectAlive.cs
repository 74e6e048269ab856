namespace MechShift.Engine.Core;

/// <summary>
/// The way to test an engine object reference with <c>?.</c>, <c>??</c> or a pattern: a destroyed object is still a
/// reference, and only the engine knows it is gone. The game's build refuses those tests on an engine object without it.
/// </summary>
public static class ObjectAlive
{
    /// <summary>The object, or null when it is missing or was destroyed: <c>panel.Alive()?.SetActive(true)</c>.</summary>
    public static T? Alive<T>(this T? obj) where T : Object => Object.IsAlive(obj) ? obj : null;
}
