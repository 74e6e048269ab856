using System.Collections.Generic;
using System.Linq;

namespace MechShift.Engine.Input;

/// <summary>The lines of the key-hint strip: each hint's keys on the device in use beside what it does.</summary>
public static class KeyHintLines
{
    /// <summary>What the game says works now and its extra hints, or its own full list when it says nothing; F1 (the strip's own key) last on the keyboard.</summary>
    public static IReadOnlyList<(string Keys, string Action)> For(InputBindings bindings, ControlHints said, InputDevice device)
    {
        var game = bindings.Controls;
        var hints = said.Current.Count > 0 ? said.Current.Concat(game.ExtraHints) : game.Hints;
        var lines = new List<(string, string)>();
        foreach (var hint in hints)
        {
            string keys = Keys(bindings, device, hint);
            if (keys.Trim('/').Length > 0) lines.Add((keys, hint.Label));
        }
        if (device != InputDevice.Gamepad) lines.Add(("F1", "hints"));
        return lines;
    }

    private static string Keys(InputBindings bindings, InputDevice device, ControlHint hint)
    {
        bool pad = device == InputDevice.Gamepad;
        var scheme = bindings.Scheme;
        if (hint.Pair is { } axis && hint.Direction == 0 && scheme.Axis(hint.Action) is not null && scheme.Axis(axis) is not null)
            return pad ? bindings.Describe(hint.Action, device) : bindings.FirstKeys(hint.Action, axis);
        if (!pad && bindings.Controls.IsMouseLook(hint.Action))
            return bindings.MouseLook;
        string keys = bindings.Describe(hint.Action, device, hint.Direction);
        if (hint.Pair is { } pair) keys += "/" + bindings.Describe(pair, device, hint.Direction);
        if (hint.More.Count == 0) return keys;
        var all = new[] { keys }.Concat(hint.More.Select(a => bindings.Describe(a, device))).ToArray();
        return DigitRun(all) ?? string.Join("/", all);
    }

    // "1-4" for keys that count up from one digit to another one by one.
    private static string? DigitRun(string[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (keys[i].Length != 1 || !char.IsAsciiDigit(keys[i][0]) || keys[i][0] != keys[0][0] + i) return null;
        return keys[0] + "-" + keys[^1];
    }
}
