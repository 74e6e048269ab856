using System;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>
/// The services of another platform, with the local time run by the world's frames (start plus real time), so a
/// recorded run can be replayed to the same clock readings, network reachability kept as it was at the start,
/// and, in a replay, the recorded window size.
/// </summary>
public sealed class RecordedPlatform : IPlatformServices
{
    private readonly IPlatformServices inner;
    private readonly DateTime start;
    private readonly Func<double> realtime;

    public RecordedPlatform(IPlatformServices inner, DateTime start, Func<double> realtime, bool? networkReachable = null)
    {
        this.inner = inner;
        this.start = start;
        this.realtime = realtime;
        IsNetworkReachable = networkReachable ?? inner.IsNetworkReachable;
    }

    /// <summary>The window size the game sees; null passes the real one through.</summary>
    public (int Width, int Height)? Size { get; set; }

    public DateTime Now => start.AddSeconds(realtime());
    public int ScreenWidth => Size?.Width ?? inner.ScreenWidth;
    public int ScreenHeight => Size?.Height ?? inner.ScreenHeight;
    public float Dpi => inner.Dpi;
    public int SleepTimeout { get => inner.SleepTimeout; set => inner.SleepTimeout = value; }
    public string DeviceModel => inner.DeviceModel;
    public int SystemMemorySize => inner.SystemMemorySize;
    public bool IsNetworkReachable { get; }
    public string ProductName => inner.ProductName;
    public bool OpenUrl(string url) => inner.OpenUrl(url);
    public void Quit() => inner.Quit();
    public bool QuitRequested => inner.QuitRequested;
}
