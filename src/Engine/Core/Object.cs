using System;
using System.Collections.Generic;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Core;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
/// <remarks>Liveness: a kept reference may be destroyed, which <c>== null</c>, <c>.Alive()</c> and <see cref="IsAlive"/> see and <c>?.</c>, <c>??</c> and <c>is null</c> do not; a fresh <c>GetComponent*</c> result is never destroyed.</remarks>
public abstract class Object
{
    [NonSerialized] internal bool destroyed;

    /// <summary>The object's name; a component shares its game object's name.</summary>
    public abstract string name { get; set; }

    /// <summary>True for a reference that is set and not destroyed.</summary>
    public static bool IsAlive(Object? obj) => obj is not null && !obj.destroyed;

    public static implicit operator bool(Object? obj) => IsAlive(obj);

    public static bool operator ==(Object? a, Object? b)
    {
        bool aliveA = IsAlive(a), aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public override bool Equals(object? other) => other is Object o ? this == o : other is null && !IsAlive(this);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    /// <summary>Copies a game object (with its children and components), or the game object of a component.</summary>
    public static T Instantiate<T>(T original) where T : Object => Instantiate(original, null);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/>, keeping local placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : Object
        => Instantiator.Copy(original, parent, null, null);

    /// <summary>Copies <paramref name="original"/> to a world position and rotation.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Object
        => Instantiator.Copy(original, parent, position, rotation);

    /// <summary>Removes the object at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        EngineWorld.Require().Destroy(obj!, delay);
    }

    /// <summary>Removes the object now; prefer <see cref="Destroy"/> inside frame callbacks.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (!IsAlive(obj)) return;
        EngineWorld.Require().DestroyNow(obj!);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null) return;
        go.transform.root.gameObject.persistent = true;
    }

    /// <summary>The first active component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => EngineWorld.Require().FindObjectOfType<T>(false);

    /// <summary>The first component of type <typeparamref name="T"/>, including those on inactive objects.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive) where T : class => EngineWorld.Require().FindObjectOfType<T>(includeInactive);

    /// <summary>Every active component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => EngineWorld.Require().FindObjectsOfType<T>(false);

    /// <summary>Every component of type <typeparamref name="T"/>, optionally with those on inactive objects.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive) where T : class => EngineWorld.Require().FindObjectsOfType<T>(includeInactive);

    internal static IEnumerable<Transform> Walk(Transform root)
    {
        yield return root;
        for (int i = 0; i < root.childCount; i++)
            foreach (var t in Walk(root.GetChild(i))) yield return t;
    }
}
