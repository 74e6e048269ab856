using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using MechShift.Engine.Core;

namespace MechShift.Engine.Tweening;

/// <summary>
/// The named arguments of a tween, keys compared without case: "position", "rotation", "scale", "amount",
/// "x", "y", "z", "time", "delay", "islocal", "ignoretimescale", "easetype", "looptype", "oncomplete",
/// "oncompleteparams". Numbers may be given as any numeric type, ease and loop types as values or names.
/// </summary>
/// <example><code>
/// Tween.MoveTo(panel, new TweenArgs { { "position", target }, { "time", 0.5f }, { "easetype", EaseType.easeOutBack } });
/// Tween.RotateBy(coin, TweenArgs.Hash("y", 1f, "time", 2f, "looptype", LoopType.loop));
/// </code></example>
public sealed class TweenArgs : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly Dictionary<string, object?> items = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The table of alternating names and values ("time", 1f, "delay", 0.5f).</summary>
    public static TweenArgs Hash(params object?[] namesAndValues)
    {
        if (namesAndValues.Length % 2 != 0) throw new ArgumentException("tween arguments come in name and value pairs", nameof(namesAndValues));
        var args = new TweenArgs();
        for (int i = 0; i < namesAndValues.Length; i += 2)
        {
            if (namesAndValues[i] is not string key) throw new ArgumentException($"argument {i} is not a name", nameof(namesAndValues));
            args.Add(key, namesAndValues[i + 1]);
        }
        return args;
    }

    /// <summary>Sets an argument (a later value for the same name replaces the earlier one).</summary>
    public TweenArgs Add(string name, object? value)
    {
        items[name] = value;
        return this;
    }

    public object? this[string name]
    {
        get => items.TryGetValue(name, out var v) ? v : null;
        set => items[name] = value;
    }

    public bool Contains(string name) => items.ContainsKey(name);

    public int Count => items.Count;

    /// <summary>The argument as a number, or <paramref name="fallback"/> when absent or not a number.</summary>
    public float GetFloat(string name, float fallback = 0f) => TryGetFloat(name, out var f) ? f : fallback;

    public bool TryGetFloat(string name, out float value)
    {
        value = 0f;
        switch (this[name])
        {
            case float f: value = f; break;
            case double d: value = (float)d; break;
            case int i: value = i; break;
            case long l: value = l; break;
            case decimal m: value = (float)m; break;
            case string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p): value = p; break;
            default: return false;
        }
        return float.IsFinite(value);
    }

    public bool GetBool(string name, bool fallback = false) => this[name] switch
    {
        bool b => b,
        string s when bool.TryParse(s, out var p) => p,
        _ => fallback,
    };

    /// <summary>The argument as a vector: a vector, or the position of a transform or object.</summary>
    public bool TryGetVector(string name, out Vector3 value)
    {
        switch (this[name])
        {
            case Vector3 v: value = v; return true;
            case Vector2 v2: value = new Vector3(v2, 0); return true;
            case Transform t when Object.IsAlive(t): value = t.position; return true;
            case GameObject g when Object.IsAlive(g): value = g.transform.position; return true;
            default: value = default; return false;
        }
    }

    /// <summary>An enumeration argument given as a value, a number or a name; <paramref name="fallback"/> otherwise.</summary>
    public T GetEnum<T>(string name, T fallback) where T : struct, Enum => this[name] switch
    {
        T e => e,
        int i when Enum.IsDefined(typeof(T), i) => (T)Enum.ToObject(typeof(T), i),
        string s when Enum.TryParse<T>(s, true, out var p) => p,
        _ => fallback,
    };

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
