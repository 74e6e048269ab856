using System;
using System.Collections.Generic;
using System.Globalization;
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
/// The file is replaced atomically (temporary file, flush, rename), so a crash leaves the old or the new
/// contents, never a mix. A file that cannot be read is moved aside with a timestamped name and logged.
/// </remarks>
public class KeyValueStore
{
    /// <summary>How long a change may wait in memory before it is written.</summary>
    public const double FlushDelaySeconds = 0.5;

    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private Log? log;
    private bool dirty, failing;
    private double dirtySince;

    /// <summary>A store kept in memory only.</summary>
    public KeyValueStore() { }

    /// <summary>A store backed by <paramref name="filePath"/>, loaded now.</summary>
    public KeyValueStore(string filePath, Log? log = null)
    {
        path = filePath;
        this.log = log;
        Load();
    }

    /// <summary>Sends later messages to the world's log (the store is made, and loaded, before the world exists).</summary>
    internal void AttachLog(Log target) => log = target;

    /// <summary>The backing file, or null for a memory-only store.</summary>
    public string? FilePath => path;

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
        var tmp = path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            WriteFile(tmp, Serialize());
            File.Move(tmp, path, true);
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
            // A half-written temporary file would only take more of a full disk.
            try { File.Delete(tmp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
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

    /// <summary>Writes the bytes to a new file and flushes them to the disk.</summary>
    protected virtual void WriteFile(string file, byte[] bytes)
    {
        using var fs = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(true);
    }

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
        if (path is null || !File.Exists(path)) return;
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = Parse(p.Value);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException
                                   or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            values.Clear();
            MoveAside(e.Message);
        }
    }

    private static StoredValue Parse(JsonElement e)
    {
        var type = e.GetProperty("type").GetString();
        var value = e.GetProperty("value");
        return type switch
        {
            "int" => new StoredValue(ValueKind.Int, value.GetInt32(), 0, null),
            "float" => new StoredValue(ValueKind.Float, 0, FiniteSingle(value), null),
            "string" => new StoredValue(ValueKind.String, 0, 0, value.GetString() ?? ""),
            _ => throw new FormatException($"unknown value type '{type}'"),
        };
    }

    /// <summary>A float in range; beyond ±3.4e38 it would load as infinity, which no later save could write.</summary>
    private static float FiniteSingle(JsonElement value)
    {
        float f = value.GetSingle();
        return float.IsFinite(f) ? f : throw new FormatException($"{value.GetRawText()} is out of a float's range");
    }

    private void MoveAside(string reason)
    {
        var aside = $"{path}.corrupt-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (int i = 1; File.Exists(aside); i++) aside = $"{path}.corrupt-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{i}";
        try
        {
            File.Move(path!, aside);
            log?.Write(LogLevel.Error, $"The saved data in {path} could not be read ({reason}); it was moved to {aside} and play starts from a clean store");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogLevel.Error, $"The saved data in {path} could not be read ({reason}) nor moved aside ({e.Message})");
        }
    }

    private enum ValueKind { Int, Float, String }

    private readonly record struct StoredValue(ValueKind Kind, int Int, float Float, string? String);
}
