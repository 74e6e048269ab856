using System.IO;
using System.Text.Json;

namespace MechShift.Game.platform.analytics;

/// <summary>The app's own analytics: each event is appended as one JSON line to a file in the data folder.</summary>
public sealed class AppAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly WorldLocal<AppAnalytics> current = new();

    private readonly string path;

    private AppAnalytics(string dataDirectory) => path = Path.Combine(dataDirectory, FileName);

    /// <summary>The service of the running world, writing to its data folder.</summary>
    public static AppAnalytics Instance => current.Value ??= new AppAnalytics(Application.persistentDataPath);

    /// <summary>The file the events go to.</summary>
    public string FilePath => path;

    public void LogEvent(string name)
    {
        var line = JsonSerializer.Serialize(new AnalyticsRecord(name, LocalClock.Now.ToString("o", System.Globalization.CultureInfo.InvariantCulture), Time.frameCount));
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (IOException e)
        {
            // Analytics must never stop play; the event is lost but the reason is logged.
            Debug.LogWarning($"analytics: could not write {path}: {e.Message}");
        }
    }

    private sealed record AnalyticsRecord(string @event, string time, int frame);
}
