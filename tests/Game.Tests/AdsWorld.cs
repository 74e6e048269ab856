using System;
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Engine.Platform;
using MechShift.Engine.Scenes;
using MechShift.Game.ads;
using MechShift.Game.platform.ads;

namespace GameTests;

/// <summary>An empty scene with the ad controller made from its template, on a device the test describes.</summary>
public sealed class AdsWorld : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    /// <param name="profile">The text of <c>device.json</c> in the data folder; none when null.</param>
    /// <param name="newPlayer">A first run of the game with no level won yet; else a returning player.</param>
    public AdsWorld(bool online = true, Action<HeadlessPlatform>? device = null, string? profile = null, bool newPlayer = false)
    {
        if (profile is not null) File.WriteAllText(Path.Combine(dir, DeviceProfile.FileName), profile);
        Host = new HeadlessHost(new GameHostOptions { DataDirectory = dir, FrameTime = 1f / 60 }, new SceneRegistry().Add("Empty", () => { }));
        if (!newPlayer) Host.Store.SetInt(MechShift.Game.save._storeKeysController.shared.firstTime, 1);
        Host.Platform.InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        device?.Invoke(Host.Platform);
        Host.LoadScene("Empty");
        Ads = AdsController.Instance;
        Network = LocalAdNetwork.Current;
    }

    public HeadlessHost Host { get; }
    public AdsController Ads { get; }
    public LocalAdNetwork Network { get; }

    public bool Online
    {
        set => Host.Platform.InternetReachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    /// <summary>Runs until the controller has heard the network is ready.</summary>
    public void Initialize() => Assert.True(Host.RunUntil(() => Ads.isAdNetworkInitialized, 3f));

    /// <summary>Runs through start-up and the whole preload, every unit loaded when online.</summary>
    public void Preload()
    {
        Initialize();
        Host.RunSeconds(6 * 0.3f + Network.Settings.LoadSeconds + 0.2f);
    }

    public bool FullScreenShowing => Host.Find("AdNetwork/FullScreenAd")!.activeSelf;

    public int Count(string line)
    {
        int n = 0;
        foreach (var l in Host.LogLines) if (l == line) n++;
        return n;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
