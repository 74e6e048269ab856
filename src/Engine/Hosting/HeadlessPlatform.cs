using System;
using System.Collections.Generic;
using MechShift.Engine.Platform;

namespace MechShift.Engine.Hosting;

/// <summary>Platform services for tests and headless runs: a clock driven by the frame clock, fixed screen facts.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    private readonly Func<double> realtime;
    private readonly List<string> opened = new();

    public HeadlessPlatform(DateTime start, Func<double> realtime, int width = 1280, int height = 720)
    {
        Start = start;
        this.realtime = realtime;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>The local time at real time 0; tests may move it to cross days.</summary>
    public DateTime Start { get; set; }

    public DateTime Now => Start.AddSeconds(realtime());
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public float Dpi => 96f;
    public int SleepTimeout { get; set; } = -1;
    public string DeviceModel { get; set; } = "Headless";
    public int SystemMemorySize { get; set; } = 8192;
    /// <summary>Offline unless a test says otherwise.</summary>
    public NetworkReachability InternetReachability { get; set; }
    public string ProductName => "MechShift";
    public bool QuitRequested { get; private set; }

    /// <summary>Addresses that were asked to open.</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    /// <summary>False stands for a system without a browser opener: addresses are then not opened.</summary>
    public bool HasUrlOpener { get; set; } = true;

    public string ClipboardText { get; set; } = "";

    public string? OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url)) return UrlPolicy.NotAWebAddress;
        if (!HasUrlOpener) return "no program to open web addresses was found";
        opened.Add(url);
        return null;
    }

    public void Quit() => QuitRequested = true;
}
