/*
 * Turns a JSON file into a control scheme whose names can be parsed as raylib enum members. Load
 * funnels a missing file, a read or parse failure and a Validate complaint into one problem text,
 * and any such text leads to the default scheme, a TrySave of it and the log line. The check
 * matters because RaylibInput converts the names with Enum.Parse, which throws on an unknown one.
 */
using System;
using System.IO;
using System.Text.Json;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Input;

/// <summary>Loads and saves the control scheme as <c>controls.json</c> in the data folder.</summary>
/// <remarks>A missing, unreadable or invalid file gives the defaults, which are written back, with one log line.</remarks>
public static class ControlsFile
{
    public const string FileName = "controls.json";

    /// <summary>
    /// Shared by Load and TrySave so a written file reads back: property names are camel case in
    /// both directions, and matching is case-sensitive.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static ControlScheme Load(string dataDirectory, Action<string> log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        string? problem = null;
        try
        {
            if (File.Exists(path))
            {
                var scheme = JsonSerializer.Deserialize<ControlScheme>(File.ReadAllText(path), Json);
                // Deserialize returns null only for the JSON literal null; a file with no text
                // throws JsonException and is handled by the catch below.
                problem = scheme is null ? "it is empty" : Validate(scheme);
                if (problem is null) return scheme!;
            }
            else problem = "it does not exist";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
        }
        var defaults = DesktopBindings.Defaults();
        bool saved = TrySave(dataDirectory, defaults);
        log($"Controls: {path} could not be used ({problem}); using the default controls{(saved ? " and writing them there" : "")}.");
        return defaults;
    }

    /// <summary>Writes the scheme by replacing the file atomically; false if the folder is not writable.</summary>
    public static bool TrySave(string dataDirectory, ControlScheme scheme)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var path = Path.Combine(dataDirectory, FileName);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(scheme, Json));
            // The temp file sits in the same folder, so the move is a rename, and a write that
            // fails halfway leaves the old file untouched.
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Null when every name is one raylib knows, else what is wrong.</summary>
    public static string? Validate(ControlScheme s)
    {
        if (s.Axes is null || s.Buttons is null) return "axes or buttons are missing";
        // The finite checks are needed because NaN is neither below 0 nor at least 1 and would
        // pass the range test. A dead zone of 0 is accepted, 1 is refused.
        if (!float.IsFinite(s.MouseSensitivity) || !float.IsFinite(s.GamepadDeadzone) || s.GamepadDeadzone is < 0 or >= 1) return "a sensitivity or dead zone is out of range";
        foreach (var a in s.Axes)
        {
            if (a is null || string.IsNullOrEmpty(a.Name)) return "an axis has no name";
            if ((Unknown<KeyboardKey>(a.Positive) ?? Unknown<KeyboardKey>(a.Negative)) is { } k) return $"unknown key '{k}'";
            if (a.GamepadAxis is { } g && !Enum.TryParse<GamepadAxis>(g, out _)) return $"unknown gamepad axis '{g}'";
        }
        foreach (var b in s.Buttons)
        {
            if (b is null || string.IsNullOrEmpty(b.Name)) return "a button has no name";
            if (Unknown<KeyboardKey>(b.Keys) is { } k) return $"unknown key '{k}'";
            if (Unknown<MouseButton>(b.Mouse) is { } m) return $"unknown mouse button '{m}'";
            if (Unknown<GamepadButton>(b.Gamepad) is { } g) return $"unknown gamepad button '{g}'";
        }
        return null;
    }

    /// <summary>
    /// Returns the first name that is not a member of T, or null when all are. Numbers are refused
    /// explicitly because Enum.TryParse accepts them even when no member has that value. Case
    /// counts: "LeftShift" passes, "leftshift" is returned. An empty list is valid, a null one is
    /// not.
    /// </summary>
    private static string? Unknown<T>(System.Collections.Generic.List<string>? names) where T : struct, Enum
    {
        if (names is null) return "(missing list)";
        foreach (var n in names)
            if (n is null || int.TryParse(n, out _) || !Enum.TryParse<T>(n, false, out _)) return n ?? "(null)";
        return null;
    }
}
