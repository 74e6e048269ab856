using System.IO;
using System.Text.Json.Serialization;

namespace MechShift.Game.platform.ads;

/// <summary>
/// Device facts the ad network can be told to see, from <c>device.json</c> in the data folder, so a player or a
/// tester can see the game's ads as they run on another device: its system level, model, memory, or no network at all.
/// </summary>
public sealed class DeviceProfile
{
    public const string FileName = "device.json";

    /// <summary>The system level reported when no profile names one.</summary>
    public const int DefaultSdkLevel = 34;

    [JsonPropertyName("sdkLevel")] public int SdkLevel { get; init; } = DefaultSdkLevel;
    /// <summary>Null reports the machine's own model.</summary>
    [JsonPropertyName("deviceModel")] public string? DeviceModel { get; init; }
    /// <summary>Megabytes; null reports the machine's own memory.</summary>
    [JsonPropertyName("systemMemoryMb")] public int? SystemMemoryMb { get; init; }
    /// <summary>True to see the machine as having no network, whatever its interfaces say.</summary>
    [JsonPropertyName("offline")] public bool Offline { get; init; }

    /// <summary>The profile in <paramref name="dataDirectory"/>, or the default one when there is none or it cannot be read.</summary>
    public static DeviceProfile Load(string dataDirectory, Action<string> log)
    {
        if (DataFile.ReadJson<DeviceProfile>(Path.Combine(dataDirectory, FileName), null, out var outcome) is { } profile) return profile;
        if (outcome.State != DataFileState.Missing) log($"{outcome.Problem}; the machine's own device facts are used.");
        return new DeviceProfile();
    }
}
