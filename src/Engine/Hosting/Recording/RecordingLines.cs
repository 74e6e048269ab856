/*
 * Turns already parsed JSON elements into a recording's header, actions and frames. Header, Action
 * and Frame each call Fields first, which establishes that the element is an object with known
 * names, and then pull out values through the small typed readers, which check kind and range and
 * throw through Bad at the first problem. Nothing is shared between calls except constants and the
 * fixed set of action kinds. The results hold plain strings and numbers rather than JsonElements,
 * so they stay usable once the JSON document is disposed.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Text.Json;
using MechShift.Engine.Platform;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>
/// Reads the lines of a recording strictly: a missing, mistyped, unknown or out-of-range field is refused with an
/// <see cref="InvalidDataException"/> saying what is wrong, so that nothing a replay is handed can make it misbehave.
/// </summary>
internal static class RecordingLines
{
    /// <summary>The longest real time one frame may have taken, in seconds: longer is not a recorded frame.</summary>
    public const float MaxFrameSeconds = 3600f;

    /// <summary>The largest window a frame may give.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>The longest frame or action line, in characters.</summary>
    public const int MaxLineLength = 64 * 1024;

    /// <summary>
    /// Bounds axis values and pointer coordinates in both directions, from -1,000,000 to 1,000,000.
    /// </summary>
    private const float MaxInput = 1e6f;
    private const int MaxNameLength = 64, MaxTargetLength = 4096, MaxEntries = 64, MaxPointers = 16;

    /// <summary>
    /// Compared ordinally, so case matters: "click" is accepted and "Click" is refused.
    /// </summary>
    private static readonly HashSet<string> ActionKinds = new(StringComparer.Ordinal)
        { RecordedAction.LoadScene, RecordedAction.Click, RecordedAction.Pause, RecordedAction.Resume };

    /// <summary>
    /// Only "version" and "sdk" may be absent; an absent version becomes the empty string.
    /// </summary>
    public static RecordingHeader Header(JsonElement e, string format)
    {
        // "sdk" came with recordings of earlier builds; it is read past.
        Fields(e, "format", "version", "seed", "autoplay", "start", "width", "height", "device", "memory", "sdk", "network", "files");
        // Runs after Fields, so a line of another format that also has unknown fields is reported
        // for the field, not the format.
        if (Text(e, "format", MaxNameLength) != format) throw Bad($"format is not {format}");
        var start = Text(e, "start", MaxNameLength);
        // RoundtripKind keeps the UTC or local marking written in the text instead of converting
        // the time to this machine's zone.
        if (!DateTime.TryParse(start, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var started)) throw Bad($"start '{start}' is not a date");
        var network = Text(e, "network", MaxNameLength);
        // TryParse also accepts numbers written as text, so "1" would pass as a member's value;
        // the digit test refuses it and keeps to names. Empty text fails TryParse first, so
        // network[0] is not reached without a character.
        if (!Enum.TryParse<NetworkReachability>(network, out var reach) || !Enum.IsDefined(reach) || char.IsDigit(network[0]))
            throw Bad($"network '{network}' is not one of {string.Join(", ", Enum.GetNames<NetworkReachability>())}");
        return new RecordingHeader
        {
            Version = e.TryGetProperty("version", out _) ? Text(e, "version", MaxNameLength) : "",
            Seed = Int(e, "seed", int.MinValue, int.MaxValue),
            Autoplay = Bool(e, "autoplay"),
            Start = started,
            Width = Int(e, "width", 1, MaxWindowSide),
            Height = Int(e, "height", 1, MaxWindowSide),
            DeviceModel = Text(e, "device", MaxTargetLength),
            SystemMemorySize = Int(e, "memory", 0, int.MaxValue),
            InternetReachability = reach,
            Files = DataFiles(Get(e, "files", JsonValueKind.Object)),
        };
    }

    /// <summary>
    /// Reads the kind from "a" and the optional target from "t".
    /// </summary>
    public static RecordedAction Action(JsonElement e)
    {
        Fields(e, "a", "t");
        var kind = Text(e, "a", MaxNameLength);
        if (!ActionKinds.Contains(kind)) throw Bad($"action '{kind}' is not one of {string.Join(", ", ActionKinds)}");
        var target = e.TryGetProperty("t", out _) ? Text(e, "t", MaxTargetLength) : "";
        // The "or" belongs to the pattern, so the empty-target test covers both kinds:
        // {"a":"click"} is refused, while {"a":"pause"} gives an action with an empty target.
        if (target.Length == 0 && kind is RecordedAction.LoadScene or RecordedAction.Click) throw Bad($"action '{kind}' names no target (\"t\")");
        return new RecordedAction(kind, target);
    }

    /// <summary>
    /// Time and window size are required, and a time of 0 is valid. The three input lists may be
    /// left out and then stay empty, but one that is present with the wrong kind, null included, is
    /// refused.
    /// </summary>
    public static RecordedFrame Frame(JsonElement e)
    {
        Fields(e, "dt", "w", "h", "axes", "buttons", "pointers");
        var f = new RecordedFrame
        {
            Delta = Number(e, "dt", 0, MaxFrameSeconds),
            Width = Int(e, "w", 1, MaxWindowSide),
            Height = Int(e, "h", 1, MaxWindowSide),
        };
        if (e.TryGetProperty("axes", out _))
            foreach (var a in Get(e, "axes", JsonValueKind.Object).EnumerateObject())
            {
                // Tested before adding, so 64 entries pass and the 65th is refused.
                if (f.Axes.Count == MaxEntries) throw Bad($"more than {MaxEntries} axes");
                f.Axes.Add(new(Name(a.Name, "axis"), NumberValue(a.Value, $"axis '{a.Name}'", -MaxInput, MaxInput)));
            }
        if (e.TryGetProperty("buttons", out _))
            foreach (var b in Get(e, "buttons", JsonValueKind.Array).EnumerateArray())
            {
                if (f.Buttons.Count == MaxEntries) throw Bad($"more than {MaxEntries} buttons");
                if (b.ValueKind != JsonValueKind.String) throw Bad("a button is not a name");
                f.Buttons.Add(Name(b.GetString()!, "button"));
            }
        if (e.TryGetProperty("pointers", out _))
            foreach (var p in Get(e, "pointers", JsonValueKind.Array).EnumerateArray())
            {
                if (f.Pointers.Count == MaxPointers) throw Bad($"more than {MaxPointers} pointers");
                // The order matters: indexing p is valid only once it is known to be an array of
                // four. The first three elements are checked by the number readers below.
                if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 4 || p[3].ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    throw Bad("a pointer is not [id, x, y, down]");
                var at = new Vector2(NumberValue(p[1], "pointer x", -MaxInput, MaxInput), NumberValue(p[2], "pointer y", -MaxInput, MaxInput));
                f.Pointers.Add(new Input.Pointer(IntValue(p[0], "pointer id", 0, 1000), at, p[3].GetBoolean()));
            }
        return f;
    }

    /// <summary>The header's data files: plain JSON file names of the data folder, each within the store's size.</summary>
    private static Dictionary<string, string> DataFiles(JsonElement files)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var f in files.EnumerateObject())
        {
            // GetFileName drops any folder part, so "a/b.json" no longer equals itself and is
            // refused; the leading dot test also refuses a bare ".json".
            if (f.Name.Length is 0 or > MaxNameLength || Path.GetFileName(f.Name) != f.Name || !f.Name.EndsWith(".json", StringComparison.Ordinal) || f.Name.StartsWith('.'))
                throw Bad($"file '{f.Name}' is not a data file name");
            if (f.Value.ValueKind != JsonValueKind.String) throw Bad($"file '{f.Name}' does not hold text");
            var text = f.Value.GetString()!;
            // The limit is compared with a character count; shifting right by 20 divides by
            // 1,048,576 for the message.
            if (text.Length > Storage.DataFile.StoreLimit) throw Bad($"file '{f.Name}' is larger than {Storage.DataFile.StoreLimit >> 20} MB");
            // A repeated file name overwrites the earlier text, so the last one wins.
            result[f.Name] = text;
        }
        return result;
    }

    /// <summary>Refuses any field but the known ones, so a damaged or foreign line is not half understood.</summary>
    private static void Fields(JsonElement e, params string[] known)
    {
        // Must come before any property lookup, because JsonElement throws
        // InvalidOperationException when a non-object is asked for properties.
        if (e.ValueKind != JsonValueKind.Object) throw Bad("the line is not a JSON object");
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(known, p.Name) < 0) throw Bad($"unknown field '{p.Name}'");
    }

    private static JsonElement Get(JsonElement e, string name, JsonValueKind kind)
    {
        if (!e.TryGetProperty(name, out var v)) throw Bad($"\"{name}\" is missing");
        // The message knows two kinds only, so pass Object or Array.
        if (v.ValueKind != kind) throw Bad($"\"{name}\" is not {(kind == JsonValueKind.Object ? "an object" : "a list")}");
        return v;
    }

    private static string Text(JsonElement e, string name, int maxLength)
    {
        if (!e.TryGetProperty(name, out var v)) throw Bad($"\"{name}\" is missing");
        if (v.ValueKind != JsonValueKind.String) throw Bad($"\"{name}\" is not text");
        var s = v.GetString()!;
        // The limit is inclusive, and empty text passes; callers that need content test for it
        // themselves.
        return s.Length <= maxLength ? s : throw Bad($"\"{name}\" is longer than {maxLength} characters");
    }

    private static string Name(string name, string what)
        => name.Length is > 0 and <= MaxNameLength ? name : throw Bad($"{what} name '{Shorten(name)}' is empty or longer than {MaxNameLength} characters");

    private static bool Bool(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v)) throw Bad($"\"{name}\" is missing");
        return v.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw Bad($"\"{name}\" is not true or false") };
    }

    private static int Int(JsonElement e, string name, int min, int max)
    {
        if (!e.TryGetProperty(name, out var v)) throw Bad($"\"{name}\" is missing");
        return IntValue(v, $"\"{name}\"", min, max);
    }

    private static int IntValue(JsonElement v, string what, int min, int max)
    {
        // Reading as long lets 3000000000 reach the range test and be reported with its value; 1.5
        // fails here as not whole.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out long n)) throw Bad($"{what} is not a whole number");
        // The cast cannot overflow, since both bounds are ints.
        return n >= min && n <= max ? (int)n : throw Bad($"{what} is {n}, outside {min} to {max}");
    }

    private static float Number(JsonElement e, string name, float min, float max)
    {
        if (!e.TryGetProperty(name, out var v)) throw Bad($"\"{name}\" is missing");
        return NumberValue(v, $"\"{name}\"", min, max);
    }

    private static float NumberValue(JsonElement v, string what, float min, float max)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) throw Bad($"{what} is not a number");
        // The range is tested on the double before narrowing. As the bounds are floats themselves,
        // rounding an accepted value to float cannot carry it past them.
        return double.IsFinite(d) && d >= min && d <= max ? (float)d : throw Bad($"{what} is {v.GetRawText()}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// Keeps an overlong name from filling the error message: 40 characters stay whole, 41 become
    /// the first 40 and an ellipsis.
    /// </summary>
    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    private static InvalidDataException Bad(string reason) => new(reason);
}
