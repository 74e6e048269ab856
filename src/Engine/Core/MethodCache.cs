/*
 * Looks up instance methods by type and name through reflection and invokes them with at most one
 * argument. TryCall and Call both go through Find, which remembers its answers, and then Invoke,
 * which fits the argument to the parameter. On a missing method TryCall returns false, while Call
 * logs an error and returns null.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace MechShift.Engine.Core;

/// <summary>Finds and calls methods by name, for delayed calls, messages, button and animation events.</summary>
public static class MethodCache
{
    /// <summary>
    /// Misses are stored too, as null, so later lookups of an absent name skip the reflection.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>The method with that name taking no argument or one, or null.</summary>
    public static MethodInfo? Find(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        MethodInfo? best = null;
        // Goes from the runtime type towards its bases and stops at the first type with a match.
        // Reading each type by itself also reaches private methods of base classes.
        for (var t = key.Item1; t is not null && best is null; t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // Of two overloads on one type, the one without a parameter wins, and Invoke then
                // drops the argument.
                if (best is null || m.GetParameters().Length < best.GetParameters().Length) best = m;
            }
        return best;
    });

    /// <summary>Calls the named method if it exists; returns false when there is none.</summary>
    public static bool TryCall(object target, string name, object? argument)
    {
        var m = Find(target.GetType(), name);
        if (m is null) return false;
        Invoke(m, target, argument);
        return true;
    }

    /// <summary>Calls the named method and returns its result; a missing method is logged.</summary>
    public static object? Call(object target, string name, object? argument)
    {
        var m = Find(target.GetType(), name);
        if (m is null)
        {
            Diagnostics.Debug.LogError($"Trying to call method {target.GetType().Name}.{name}, but it does not exist");
            return null;
        }
        return Invoke(m, target, argument);
    }

    private static object? Invoke(MethodInfo m, object target, object? argument)
    {
        var ps = m.GetParameters();
        object?[]? args = null;
        if (ps.Length == 1) args = new[] { Convert(argument, ps[0].ParameterType) };
        try
        {
            return m.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Rethrows the method's own exception with its stack trace, not the reflection
            // wrapper; the throw below is not reached.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    private static object? Convert(object? value, Type to)
    {
        if (value is null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(value)) return value;
        // With the invariant culture "1.5" becomes the float 1.5 under any locale; "abc" for an
        // int ends as 0.
        try { return System.Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception) { return to.IsValueType ? Activator.CreateInstance(to) : null; }
    }
}
