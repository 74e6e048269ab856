using System;
using MechShift.Engine.Platform;

namespace MechShift.Engine.Hosting;

/// <summary>Device and system services: clock, screen, device facts, network, links and quitting.</summary>
public interface IPlatformServices
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    float Dpi { get; }
    /// <summary>Seconds before the screen dims; negative never.</summary>
    int SleepTimeout { get; set; }
    string DeviceModel { get; }
    /// <summary>Memory in megabytes.</summary>
    int SystemMemorySize { get; }
    /// <summary>How the internet could be reached, read from the network interfaces without sending anything.</summary>
    NetworkReachability InternetReachability { get; }
    string ProductName { get; }
    /// <summary>Opens an http or https address in the browser: null once it is handed over, else why it was not.</summary>
    string? OpenUrl(string url);
    /// <summary>The system clipboard's text, so an address that could not be opened can be copied.</summary>
    string ClipboardText { get; set; }
    void Quit();
    bool QuitRequested { get; }
}
