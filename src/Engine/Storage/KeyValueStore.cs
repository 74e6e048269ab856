using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.Json;
using MechShift.Engine.Diagnostics;

namespace MechShift.Engine.Storage;

/// <summary>
/// The persistent store of integers, floats and strings by key. An absent key, or one written with another
/// type, reads as 0, 0.0 or "". Changes reach the file within a second and always on <see cref="Save"/>.
/// </summary>
/// <remarks>
/// The file is replaced atomically (see <see cref="DataFile.Replace"/>), so a crash leaves the old or the new
/// contents, never a mix. Loading keeps every entry it can read: a bad entry is dropped alone and logged, and
/// a file with anything dropped is kept aside with a dated name. A file that is there but cannot be read, or
/// is not a regular file, is never replaced: play goes on with the store in memory.
/// </remarks>
public class KeyValueStore
{
    /// <summary>How long a change may wait in memory before it is written.</summary>
    public const double FlushDelaySeconds = 0.5;

    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Func<DateTime>? clock;
    private Log? log;
    private string? leftAlone;
    private bool dirty, failing;
    private double dirtySince;

    /// <summary>A store kept in memory only.</summary>
    public KeyValueStore() { }

    /// <summary>A store backed by <paramref name="filePath"/>, loaded now.</summary>
    /// <param name="clock">The local time, which dates a kept-aside copy of a damaged file.</param>
    public KeyValueStore(string filePath, Func<DateTime> clock, Log? log = null)
    {
        path = filePath;
        this.clock = clock;
        this.log = log;
        Load();
    }

    /// <summary>Sends later messages to the world's log (the store is made, and loaded, before the world exists).</summary>
    internal void AttachLog(Log target) => log = target;

    /// <summary>The backing file, or null for a memory-only store.</summary>
    public string? FilePath => path;

    /// <summary>True while there are changes that are not in the file: saving fails, or the file is left alone.</summary>
    public bool HasUnsavedChanges => dirty && path is not null;

    /// <summary>Why the backing file is never written this run (it could not be read, or is not a regular file); null when it is.</summary>
    public string? LeftAloneBecause => leftAlone;

    /// <summary>Number of keys held.</summary>
    public int Count => values.Count;

    /// <summary>Every key, for diagnostics.</summary>
    public IEnumerable<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue = 0)
        => values.TryGetValue(key, out var v) ? v.Kind == ValueKind.Int ? v.Int : 0 : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => values.TryGetValue(key, out var v) ? v.Kind == ValueKind.Float ? v.Float : 0f : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var v) ? v.Kind == ValueKind.String ? v.String ?? "" : "" : defaultValue;

    public void SetInt(string key, int value) => Put(key, new StoredValue(ValueKind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Put(key, new StoredValue(ValueKind.Float, 0, float.IsFinite(value) ? value : 0f, null));

    public void SetString(string key, string? value) => Put(key, new StoredValue(ValueKind.String, 0, 0, value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>True when the key holds an integer (not a float or a string).</summary>
    public bool HasInt(string key) => values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int;

    /// <summary>True when the key holds a float.</summary>
    public bool HasFloat(string key) => values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float;

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        MarkDirty();
    }

    /// <summary>Writes pending changes now.</summary>
    /// <remarks>
    /// A failure (a read-only folder, a full disk) keeps the changes in memory and the old file untouched; it is
    /// logged once, retried after the flush delay, and logged again only when saving works once more.
    /// </remarks>
    public void Save()
    {
        if (!dirty || path is null) { dirty = false; return; }
        if (leftAlone is not null) return;
        try
        {
            var bytes = Serialize();
            DataFile.Replace(path, file => WriteFile(file, bytes));
            dirty = false;
            if (failing)
            {
                failing = false;
                log?.Write(LogLevel.Warning, $"Saving to {path} works again; nothing was lost");
            }
        }
        catch (Exception e)
        {
            // Whatever went wrong, the change stays in memory and is tried again after the flush delay;
            // a failed save must never take the frame loop or later saves down with it.
            dirtySince = -1;
            if (failing) return;
            failing = true;
            log?.Write(LogLevel.Error, $"Could not save {path} ({e.GetType().Name}: {e.Message}); play goes on, the changes are kept and saving is retried");
        }
    }

    /// <summary>The store's contents as its file holds them.</summary>
    public byte[] Snapshot() => Serialize();

    /// <summary>Called every frame with real time; writes once a change is old enough.</summary>
    public void Tick(double realTime)
    {
        if (!dirty) return;
        if (dirtySince < 0) dirtySince = realTime;
        if (realTime - dirtySince >= FlushDelaySeconds) Save();
    }

    /// <summary>Writes the bytes into the new file that is to replace the old one.</summary>
    protected virtual void WriteFile(Stream file, byte[] bytes) => file.Write(bytes);

    private void Put(string key, StoredValue value)
    {
        if (key is null) return;
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (!dirty) dirtySince = -1;
        dirty = true;
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, v) in values)
            {
                w.WritePropertyName(key);
                w.WriteStartObject();
                switch (v.Kind)
                {
                    case ValueKind.Int: w.WriteString("type", "int"); w.WriteNumber("value", v.Int); break;
                    case ValueKind.Float: w.WriteString("type", "float"); w.WriteNumber("value", v.Float); break;
                    default: w.WriteString("type", "string"); w.WriteString("value", v.String); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void Load()
    {
        var read = DataFile.Read(path!, DataFile.StoreLimit);
        switch (read.State)
        {
            case DataFileState.Missing:
                return;
            case DataFileState.Refused or DataFileState.Unreadable:
                leftAlone = read.Problem;
                log?.Write(LogLevel.Error, $"The saved data was not loaded: {read.Problem}. Play goes on with a store in memory; "
                    + "the file is left as it is and nothing of this run is saved to it");
                return;
            case DataFileState.Broken:
                KeepAside(read.Problem);
                return;
        }
        var damage = ReadEntries(read.Text, out int dropped);
        if (damage is not null) KeepAside(damage);
        else if (dropped > 0) KeepAside($"{dropped} of its entries could not be read");
    }

    /// <summary>Loads every entry it can; a bad entry is dropped and logged. Returns what broke the file off early, if anything did.</summary>
    private string? ReadEntries(string text, out int dropped)
    {
        dropped = 0;
        JsonDocument whole;
        try { whole = JsonDocument.Parse(text); }
        catch (JsonException) { return ReadEntriesBeforeTheDamage(text, out dropped); }
        using (whole)
        {
            if (whole.RootElement.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            foreach (var p in whole.RootElement.EnumerateObject()) Keep(p.Name, p.Value, ref dropped);
        }
        return null;
    }

    /// <summary>Reads a file that is not whole JSON (cut short, or damaged in the middle) entry by entry, up to the damage.</summary>
    private string? ReadEntriesBeforeTheDamage(string text, out int dropped)
    {
        dropped = 0;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "the top level is not an object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                using var entry = JsonDocument.ParseValue(ref reader);
                Keep(key, entry.RootElement, ref dropped);
            }
            while (reader.Read()) { }
            return "the file is damaged";
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    private void Keep(string key, JsonElement entry, ref int dropped)
    {
        if (Parse(entry, out var value) is { } reason)
        {
            dropped++;
            log?.Write(LogLevel.Warning, $"{path}: the entry '{key}' was dropped: {reason}");
        }
        else values[key] = value;
    }

    /// <summary>Keeps a copy of the damaged file and writes at once what was read of it; without a copy the file is left alone.</summary>
    private void KeepAside(string reason)
    {
        var aside = DataFile.SetAside(path!, clock!(), out var problem);
        var kept = values.Count == 0 ? "play starts from a clean store" : $"the {values.Count} entries read are kept";
        if (aside is null)
        {
            leftAlone = $"{path} is damaged and could not be kept aside ({problem})";
            log?.Write(LogLevel.Error, $"The saved data in {path} could not all be read ({reason}) nor kept aside ({problem}); {kept}, in memory only, and the file is left as it is");
            return;
        }
        log?.Write(LogLevel.Error, $"The saved data in {path} could not all be read ({reason}); the file was kept as {aside} and {kept}");
        MarkDirty();
        Save();
    }

    /// <summary>The stored value of one entry, or null with why it cannot be used.</summary>
    private static string? Parse(JsonElement e, out StoredValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return $"it is {Describe(e)}, not a type and a value";
        if (!e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String) return "it has no type";
        if (!e.TryGetProperty("value", out var v)) return "it has no value";
        switch (type.GetString())
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                value = new StoredValue(ValueKind.Int, i, 0, null);
                return null;
            case "int":
                return $"{v.GetRawText()} is not a 32-bit integer";
            // Beyond ±3.4e38 a float would load as infinity, which no later save could write.
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && float.IsFinite((float)d):
                value = new StoredValue(ValueKind.Float, 0, (float)d, null);
                return null;
            case "float":
                return $"{v.GetRawText()} is not a number in a float's range";
            case "string" when v.ValueKind == JsonValueKind.String:
                value = new StoredValue(ValueKind.String, 0, 0, v.GetString() ?? "");
                return null;
            case "string":
                return $"{v.GetRawText()} is not a string";
            case var other:
                return $"its type '{other}' is unknown";
        }
    }

    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        _ => e.GetRawText(),
    };

    private enum ValueKind { Int, Float, String }

    private readonly record struct StoredValue(ValueKind Kind, int Int, float Float, string? String);
}
