using System;
using MechShift.Engine.Platform;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>
/// The services of another platform, with the local time run by the world's frames (start plus real time) and the
/// device facts fixed, so that a recorded run can be replayed to the same readings; in a replay the start, the facts
/// and the window size are the recorded ones.
/// </summary>
public sealed class RecordedPlatform : IPlatformServices
{
    private readonly IPlatformServices inner;
    private readonly DateTime start;
    private readonly Func<double> realtime;

    /// <param name="replayed">The recording being replayed, or null when recording.</param>
    public RecordedPlatform(IPlatformServices inner, Func<double> realtime, RecordingHeader? replayed)
    {
        this.inner = inner;
        this.realtime = realtime;
        start = replayed?.Start ?? DateTime.Now;
        DeviceModel = replayed?.DeviceModel ?? inner.DeviceModel;
        SystemMemorySize = replayed?.SystemMemorySize ?? inner.SystemMemorySize;
        InternetReachability = replayed?.InternetReachability ?? inner.InternetReachability;
    }

    /// <summary>The window size the game sees; null passes the real one through.</summary>
    public (int Width, int Height)? Size { get; set; }

    public DateTime Now => start.AddSeconds(realtime());
    public int ScreenWidth => Size?.Width ?? inner.ScreenWidth;
    public int ScreenHeight => Size?.Height ?? inner.ScreenHeight;
    public float Dpi => inner.Dpi;
    public int SleepTimeout { get => inner.SleepTimeout; set => inner.SleepTimeout = value; }
    public string DeviceModel { get; }
    public int SystemMemorySize { get; }
    public NetworkReachability InternetReachability { get; }
    public string ProductName => inner.ProductName;
    public string? OpenUrl(string url) => inner.OpenUrl(url);
    public string ClipboardText { get => inner.ClipboardText; set => inner.ClipboardText = value; }
    public void Quit() => inner.Quit();
    public bool QuitRequested => inner.QuitRequested;
}
