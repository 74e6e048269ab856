/*
 * Reflects over a behaviour type to learn which of four parameterless callbacks it overrides, and
 * caches the answer per type.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace MechShift.Engine.Core;

/// <summary>Which frame callbacks a behaviour type overrides, so only those are scheduled.</summary>
internal sealed class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> cache = new();

    public bool FixedUpdate, Update, LateUpdate, OnGUI;

    public static BehaviourTraits Of(Type type) => cache.GetOrAdd(type, t => new BehaviourTraits
    {
        FixedUpdate = Overrides(t, "FixedUpdate"),
        Update = Overrides(t, "Update"),
        LateUpdate = Overrides(t, "LateUpdate"),
        OnGUI = Overrides(t, "OnGUI"),
    });

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The lookup finds the most derived declaration, so an override in an intermediate base
        // class counts, while an untouched callback resolves to Behaviour itself and gives false.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
