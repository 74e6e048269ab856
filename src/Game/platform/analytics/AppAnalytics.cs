using System.IO;
using System.Text.Json;

namespace MechShift.Game.platform.analytics;

/// <summary>The app's own analytics: each event is appended as one JSON line to a file in the data folder.</summary>
public sealed class AppAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly WorldLocal<AppAnalytics> current = new();

    /// <summary>Events kept while the file cannot be written, at most this many.</summary>
    private const int MaxUnwritten = 1000;

    private readonly string path;
    private readonly List<string> unwritten = new();
    private bool failing;

    private AppAnalytics(string dataDirectory) => path = Path.Combine(dataDirectory, FileName);

    /// <summary>The service of the running world, writing to its data folder.</summary>
    public static AppAnalytics Instance => current.Value ??= new AppAnalytics(Application.persistentDataPath);

    /// <summary>The file the events go to.</summary>
    public string FilePath => path;

    public void LogEvent(string name)
    {
        var line = JsonSerializer.Serialize(new AnalyticsRecord(name, LocalClock.Now.ToString("o", System.Globalization.CultureInfo.InvariantCulture), Time.frameCount, Application.version));
        if (unwritten.Count >= MaxUnwritten) unwritten.RemoveAt(0);
        unwritten.Add(line);
        try
        {
            DataFile.AppendLines(path, unwritten);
            unwritten.Clear();
            if (failing) Debug.LogWarning($"analytics: writing {path} works again");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop play: the lines wait for the next event, and the fault is told once.
            if (!failing) Debug.LogWarning($"analytics: could not write {path} ({e.Message}); events are kept until it can be written");
            failing = true;
        }
    }

    private sealed record AnalyticsRecord(string @event, string time, int frame, string version);
}
