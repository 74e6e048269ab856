using System;
using System.Collections.Generic;
using System.Linq;
using MechShift.Engine.Storage;

namespace MechShift.Engine.Input;

/// <summary>Loads and saves the control scheme as <c>controls.json</c> in the data folder.</summary>
/// <remarks>A missing or broken file gives the defaults with one log line; a broken one is kept aside.</remarks>
public static class ControlsFile
{
    public const string FileName = "controls.json";

    /// <summary>Reads the scheme, or the game's <paramref name="defaults"/>; <paramref name="knows"/> tells which control names the devices have.</summary>
    /// <param name="now">The local time, which dates a kept-aside copy of a broken file.</param>
    public static ControlScheme Load(string dataDirectory, Func<ControlScheme> defaults, Func<ControlKind, string, bool> knows, Func<DateTime> now, Action<MechShift.Engine.Diagnostics.LogLevel, string> log)
        => SettingsFile.Load(dataDirectory, FileName, defaults, s => Validate(s, defaults(), knows), now, log);

    /// <summary>Writes the scheme by replacing the file atomically; false if the folder is not writable.</summary>
    public static bool TrySave(string dataDirectory, ControlScheme scheme) => SettingsFile.TrySave(dataDirectory, FileName, scheme);

    /// <summary>Null when every name is one the devices know and every action of the game's <paramref name="defaults"/> is there, else what is wrong.</summary>
    public static string? Validate(ControlScheme s, ControlScheme defaults, Func<ControlKind, string, bool> knows)
    {
        if (s.Axes is null || s.Buttons is null) return "axes or buttons are missing";
        if (s.MouseSensitivity is not (>= ControlScheme.MinMouseSensitivity and <= ControlScheme.MaxMouseSensitivity))
            return $"the mouse sensitivity {s.MouseSensitivity} is out of {ControlScheme.MinMouseSensitivity}..{ControlScheme.MaxMouseSensitivity}";
        if (s.GamepadDeadzone is not (>= 0 and < 1)) return $"the gamepad dead zone {s.GamepadDeadzone} is out of 0..1";
        if (!float.IsFinite(s.GamepadLookSpeed) || s.GamepadLookSpeed is < ControlScheme.MinGamepadLookSpeed or > ControlScheme.MaxGamepadLookSpeed) return $"the gamepad look speed {s.GamepadLookSpeed} is out of range";
        foreach (var a in s.Axes)
        {
            if (a is null || string.IsNullOrEmpty(a.Name)) return "an axis has no name";
            if ((Unknown(a.Positive, ControlKind.Key, knows) ?? Unknown(a.Negative, ControlKind.Key, knows)) is { } k) return $"unknown key '{k}'";
            if (a.GamepadAxis is { } g && !Known(ControlKind.GamepadAxis, g, knows)) return $"unknown gamepad axis '{g}'";
        }
        foreach (var b in s.Buttons)
        {
            if (b is null || string.IsNullOrEmpty(b.Name)) return "a button has no name";
            if (Unknown(b.Keys, ControlKind.Key, knows) is { } k) return $"unknown key '{k}'";
            if (Unknown(b.Mouse, ControlKind.Mouse, knows) is { } m) return $"unknown mouse button '{m}'";
            if (Unknown(b.Gamepad, ControlKind.GamepadButton, knows) is { } g) return $"unknown gamepad button '{g}'";
        }
        // A scheme without the game's own actions would leave the player unable to move or shoot.
        var missing = defaults.Axes.Select(a => a.Name).Where(n => s.Axis(n) is null)
            .Concat(defaults.Buttons.Select(b => b.Name).Where(n => s.Button(n) is null)).ToList();
        return missing.Count == 0 ? null : $"the actions {string.Join(", ", missing.Select(n => $"'{n}'"))} are missing";
    }

    // Numbers parse as enum values in the device layer, so "65" would pass for a key: names only.
    private static bool Known(ControlKind kind, string? name, Func<ControlKind, string, bool> knows)
        => name is { Length: > 0 } && !int.TryParse(name, out _) && knows(kind, name);

    private static string? Unknown(List<string>? names, ControlKind kind, Func<ControlKind, string, bool> knows)
    {
        if (names is null) return "(missing list)";
        foreach (var n in names)
            if (!Known(kind, n, knows)) return n ?? "(null)";
        return null;
    }
}
