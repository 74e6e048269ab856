using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Threading;
using MechShift.Engine.Hosting;

namespace MechShift.Game.platform.ads;

/// <summary>
/// The ad network the game's ads run on: a local one that fills every unit with the game's own house ads and
/// never touches the network. It starts up and loads after the delays of its settings, raising those results on a
/// worker thread as a phone's ad service does; work handed back with <see cref="RunOnMainThread"/> runs during the
/// next frame. One network per world.
/// </summary>
public sealed class LocalAdNetwork
{
    /// <summary>The network's short name, as callers that pick a network by name give it.</summary>
    public const string Name = "LocalAds";

    private static readonly WorldLocal<LocalAdNetwork> current = new();

    private readonly EngineWorld world;
    private readonly int mainThreadId;
    private readonly ConcurrentQueue<(int frame, Action action)> mainThread = new();
    private readonly List<(AdUnit unit, double due)> loading = new();
    private readonly List<string> requests = new();
    private Action? onInitialized;
    private double initializedAt;
    private AdSurface? surface;
    private double? lastInterstitialAt;

    private LocalAdNetwork(EngineWorld world)
    {
        this.world = world;
        mainThreadId = Environment.CurrentManagedThreadId;
        Settings = AdNetworkSettings.Load(world.DataDirectory);
        Device = DeviceProfile.Load(world.DataDirectory, Debug.LogWarning);
    }

    /// <summary>The network of the running world, made the first time it is asked for.</summary>
    public static LocalAdNetwork Current => current.Value ?? (current.Value = new LocalAdNetwork(EngineWorld.Require()));

    public AdNetworkSettings Settings { get; set; }

    /// <summary>
    /// The publisher's grace rule: while it says yes (a new player who has not won a level yet), interstitials read as
    /// not ready, as a network's new-user setting keeps them off a first session.
    /// </summary>
    public Func<bool>? HoldInterstitials { get; set; }

    /// <summary>True while an interstitial may not show: the grace rule holds, or one showed too recently.</summary>
    internal bool InterstitialCapped => HoldInterstitials?.Invoke() == true
        || (lastInterstitialAt is { } at && world.Time.realtimeAsDouble - at < Settings.InterstitialEverySeconds);

    internal void NoteInterstitialShown() => lastInterstitialAt = world.Time.realtimeAsDouble;

    /// <summary>The device facts <c>device.json</c> sets in place of the machine's own.</summary>
    public DeviceProfile Device { get; set; }

    /// <summary>The device as the network sees it: the profile's facts where it names them, else the machine's.</summary>
    public string DeviceModel => Device.DeviceModel ?? world.Platform.DeviceModel;

    /// <summary>Memory in megabytes.</summary>
    public int SystemMemorySize => Device.SystemMemoryMb ?? world.Platform.SystemMemorySize;

    /// <summary>The level of the system's programming interface.</summary>
    public int SdkLevel => Device.SdkLevel;

    public NetworkReachability InternetReachability => Device.Offline ? NetworkReachability.NotReachable : world.Platform.InternetReachability;

    /// <summary>The input button that works as a full-screen ad's X once it shows; none when null.</summary>
    public string? CloseButton { get; set; }

    /// <summary>
    /// True while a full-screen ad of the running world covers the screen (and on the frame it closed): the game's
    /// own keys wait, so a key meant for the ad never reaches the screen behind it.
    /// </summary>
    public static bool ScreenCovered => current.Value?.surface?.Overlay.CoversInput == true;

    /// <summary>The game's own ads that fill the units; a plain poster when empty.</summary>
    public IReadOnlyList<HouseAd> HouseAds { get; set; } = Array.Empty<HouseAd>();

    /// <summary>The unit of every load asked for, in order.</summary>
    public IReadOnlyList<string> LoadRequests => requests;

    /// <summary>True while a full-screen ad or video covers the screen (asking does not start the network).</summary>
    public static bool FullScreenShowing => current.Value?.surface?.Overlay.IsShowing == true;

    /// <summary>True on the thread the world runs on.</summary>
    public bool OnMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Starts the network; <paramref name="completed"/> is raised on a worker thread once it is ready.</summary>
    public void Initialize(Action completed)
    {
        onInitialized = completed;
        initializedAt = world.Time.realtimeAsDouble + Settings.InitSeconds;
        EnsureSurface();
    }

    /// <summary>Runs <paramref name="action"/> on the main thread during the next frame, from any thread.</summary>
    public void RunOnMainThread(Action action) => mainThread.Enqueue((world.Time.frameCount, action));

    internal AdSurface EnsureSurface() => surface ??= AdSurface.Create(this);

    internal void BeginLoad(AdUnit unit)
    {
        requests.Add(unit.UnitId);
        Forget(unit);
        loading.Add((unit, world.Time.realtimeAsDouble + Settings.LoadSeconds));
        EnsureSurface();
    }

    internal void Forget(AdUnit unit)
    {
        for (int i = loading.Count - 1; i >= 0; i--)
            if (ReferenceEquals(loading[i].unit, unit)) loading.RemoveAt(i);
    }

    internal HouseAd PickHouseAd() => HouseAds.Count == 0 ? AdSurface.PlainAd : HouseAds[Random.Range(0, HouseAds.Count)];

    /// <summary>The frame's work: hand-overs queued before this frame, start-up and loads that are due, the ad on screen.</summary>
    internal void Tick(float realDelta)
    {
        int frame = world.Time.frameCount;
        while (mainThread.TryPeek(out var next) && next.frame < frame && mainThread.TryDequeue(out next)) next.action();

        double now = world.Time.realtimeAsDouble;
        if (onInitialized is { } done && now >= initializedAt)
        {
            onInitialized = null;
            RaiseOnWorker(done);
        }
        for (int i = 0; i < loading.Count;)
        {
            var (unit, due) = loading[i];
            if (now < due) { i++; continue; }
            loading.RemoveAt(i);
            var ad = PickHouseAd();
            var error = LoadError(unit);
            RaiseOnWorker(() => unit.FinishLoad(ad, error));
        }
        surface?.Tick(realDelta);
    }

    private AdError? LoadError(AdUnit unit)
    {
        if (string.IsNullOrEmpty(unit.UnitId)) return new AdError(AdError.InvalidRequest, "The ad unit has no identifier");
        if (InternetReachability == NetworkReachability.NotReachable) return new AdError(AdError.NetworkError, "The network cannot be reached");
        bool testUnit = unit.UnitId.StartsWith("localads-test/", StringComparison.Ordinal);
        return Settings.FailLoads && !testUnit ? new AdError(AdError.NoFill, "No ad to show") : null;
    }

    /// <summary>
    /// Raises a result on a worker thread and waits for it, so what the handlers hand back to the main thread
    /// lands on the next frame whatever the timing; a fault in a handler reaches the frame that raised it.
    /// </summary>
    private void RaiseOnWorker(Action raise)
    {
        ExceptionDispatchInfo? fault = null;
        var worker = new Thread(() =>
        {
            world.MakeCurrent();
            try { raise(); }
            catch (Exception e) { fault = ExceptionDispatchInfo.Capture(e); }
        }) { IsBackground = true, Name = "LocalAds callbacks" };
        worker.Start();
        worker.Join();
        fault?.Throw();
    }
}
