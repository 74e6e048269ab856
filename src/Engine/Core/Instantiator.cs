/*
 * Duplicates an object tree in two passes that share one identity map from source to copy.
 * CopyTree first builds the objects with blank components and records each pair; CopyFields then
 * fills the components, with CopyValue swapping mapped references for their copies. The world's
 * callback suspension spans both passes, so Lifecycle.Sync does nothing until the final
 * RefreshHierarchy wakes the finished tree.
 */
using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Core;

/// <summary>
/// Copies a hierarchy with its components. References to objects inside the copied hierarchy point to their
/// copies; references outside stay. Arrays, lists and dictionaries are copied element by element, classes marked
/// [Serializable] are copied by value, other objects (meshes, materials, clips) are shared. Fields marked
/// [NonSerialized] are runtime state and are not copied. Callbacks run once the whole copy exists.
/// </summary>
internal static class Instantiator
{
    // Values nested deeper than this are shared rather than copied, so a cycle of values cannot recurse forever.
    private const int MaxValueDepth = 10;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static T Copy<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : Object
    {
        if (!Object.IsAlive(original)) throw new ArgumentException("cannot copy a destroyed or missing object", nameof(original));
        var world = EngineWorld.Require();
        // Given a component, the whole object that owns it is copied, and the map lookup at the
        // end returns that component's counterpart.
        var sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"cannot copy a {original.GetType().Name}", nameof(original)),
        };
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // A counter rather than a flag, so copies can nest; the finally lowers it even when a
        // constructor or field copy throws.
        world.CallbacksSuspended++;
        GameObject copyRoot;
        try
        {
            copyRoot = CopyTree(sourceRoot, map);
            // Waits for the complete tree because a field may refer to a component in a later
            // child. Transforms are left out, as CopyTree has already handled them.
            foreach (var (src, dst) in map)
                if (src is Component sc && sc is not Transform) CopyFields(sc, (Component)dst, map);
            if (parent is not null) copyRoot.transform.SetParent(parent, false);
            if (position is { } p) copyRoot.transform.position = p;
            if (rotation is { } r) copyRoot.transform.rotation = r;
        }
        finally
        {
            world.CallbacksSuspended--;
        }
        // Must follow the decrement, or Sync would return early. An inactive copy gets no Awake
        // here; that waits until it is activated.
        Lifecycle.RefreshHierarchy(copyRoot);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        // The kind of transform is fixed at construction, so it is chosen here.
        var dst = src.rectTransform is not null ? GameObject.CreateUI(src.name) : new GameObject(src.name);
        dst.tag = src.tag;
        dst.layer = src.layer;
        dst.isStatic = src.isStatic;
        if (!src.activeSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyPoseFrom(src.transform);
        if (src.rectTransform is { } srt) CopyFields(srt, dst.rectTransform!, map);
        foreach (var c in src.components)
        {
            // The new object already has its transform. Destroyed components stay out of the map,
            // so references to them are not remapped.
            if (c is Transform || c.destroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = copy;
            dst.AttachComponent(copy);
        }
        foreach (var child in src.transform.children)
        {
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(dst.transform, false);
            childCopy.transform.CopyPoseFrom(child);
        }
        return dst;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in Fields(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), map, 0));
        // The enabled flag lives in Behaviour, where the field walk stops, and is written directly
        // so no Sync is triggered.
        if (src is Behaviour sb) ((Behaviour)dst).CopyEnabledFrom(sb);
    }

    /// <summary>
    /// Goes up the base types one by one because reflection does not return inherited private
    /// fields. It stops at the engine bases, which keeps owner and lifecycle state out of the copy;
    /// readonly fields are skipped too.
    /// </summary>
    private static FieldInfo[] Fields(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var ty = t; ty is not null && ty != typeof(Component) && ty != typeof(Behaviour) && ty != typeof(MonoBehaviour) && ty != typeof(Transform); ty = ty.BaseType)
            foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly) list.Add(f);
        return list.ToArray();
    });

    private static object? CopyValue(object? value, Dictionary<object, object> map, int depth)
    {
        // A component's field value has depth 0, so in a chain of linked values the first 11 are
        // copied and the 12th is the source's own. Plain values are not in the map: two fields
        // sharing one list get separate lists.
        if (depth > MaxValueDepth) return value;
        switch (value)
        {
            case null: return null;
            case string or Delegate: return value;
            case Object o: return map.TryGetValue(o, out var mapped) ? mapped : o;
            case Array a:
                {
                    var copy = Array.CreateInstance(a.GetType().GetElementType()!, a.Length);
                    for (int i = 0; i < a.Length; i++) copy.SetValue(CopyValue(a.GetValue(i), map, depth + 1), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) copy.Add(CopyValue(item, map, depth + 1));
                    return copy;
                }
            case IDictionary dict when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
                {
                    var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                    foreach (DictionaryEntry e in dict) copy[CopyValue(e.Key, map, depth + 1)!] = CopyValue(e.Value, map, depth + 1);
                    return copy;
                }
            // Tested before the value-type check below, so a struct can remap its own references
            // this way; other structs pass through whole.
            case IInstantiateCopy custom: return custom.CopyFor(o => o is not null && map.TryGetValue(o, out var m) ? (Object)m : o);
        }
        var type = value.GetType();
        // Other library types keep internals a field-by-field copy would break; they are shared.
        if (type.IsValueType || type.Namespace is "System" || type.Namespace?.StartsWith("System.", StringComparison.Ordinal) == true) return value;
        // The attribute is not looked up on base classes, so a subclass must carry it itself;
        // without it or a public parameterless constructor the instance is shared.
        if (!type.IsDefined(typeof(SerializableAttribute), false) || type.GetConstructor(Type.EmptyTypes) is null) return value;
        // The constructor runs first, so fields that are not copied keep the values it gave them.
        var clone = Activator.CreateInstance(type)!;
        foreach (var f in Fields(type))
            f.SetValue(clone, CopyValue(f.GetValue(value), map, depth + 1));
        return clone;
    }
}
