using System.IO;
using System.Text.Json.Serialization;

namespace MechShift.Game.platform.ads;

/// <summary>
/// How the local ad network behaves, from <c>adnetwork.json</c> in the data folder: how long start-up and loads
/// take, whether loads or shows fail, how long a full-screen ad holds the player and what a video pays.
/// </summary>
public sealed class AdNetworkSettings
{
    public const string FileName = "adnetwork.json";

    /// <summary>Real seconds from start-up to the network reporting it is ready.</summary>
    [JsonPropertyName("initSeconds")] public float InitSeconds { get; set; } = 0.5f;
    /// <summary>Real seconds an ad takes to load.</summary>
    [JsonPropertyName("loadSeconds")] public float LoadSeconds { get; set; } = 1f;
    /// <summary>Every load ends in "no fill".</summary>
    [JsonPropertyName("failLoads")] public bool FailLoads { get; set; }
    /// <summary>Every full-screen show fails.</summary>
    [JsonPropertyName("failShows")] public bool FailShows { get; set; }
    /// <summary>Real seconds before an interstitial can be closed.</summary>
    [JsonPropertyName("interstitialLockSeconds")] public float InterstitialLockSeconds { get; set; } = 3f;
    /// <summary>Real seconds after an interstitial shows before another may: the network's frequency cap.</summary>
    [JsonPropertyName("interstitialEverySeconds")] public float InterstitialEverySeconds { get; set; } = 180f;
    /// <summary>Real seconds a rewarded video runs before its reward is earned.</summary>
    [JsonPropertyName("rewardedSeconds")] public float RewardedSeconds { get; set; } = 5f;
    [JsonPropertyName("rewardAmount")] public double RewardAmount { get; set; } = 1;

    /// <summary>The settings in <paramref name="dataDirectory"/>, or the defaults when there are none or they cannot be read.</summary>
    public static AdNetworkSettings Load(string dataDirectory)
    {
        if (DataFile.ReadJson<AdNetworkSettings>(Path.Combine(dataDirectory, FileName), null, out var outcome) is { } settings) return settings;
        if (outcome.State != DataFileState.Missing) Debug.LogWarning($"{outcome.Problem}; the ad network keeps its defaults.");
        return new AdNetworkSettings();
    }
}
