using System;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;
using System.Net.NetworkInformation;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Raylib.App;

using Raylib = Raylib_cs.Raylib;

/// <summary>Device services of the desktop: the real clock, the window's size and pixel density, device facts, links and quitting.</summary>
public sealed class RaylibPlatform : IPlatformServices
{
    private readonly Action<string> log;

    /// <param name="log">Receives a line when the system's opener cannot be started.</param>
    public RaylibPlatform(Action<string> log) => this.log = log;

    public DateTime Now => DateTime.Now;
    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();
    public float Dpi => 96f * Raylib.GetWindowScaleDPI().X;
    /// <summary>Kept for the game to read back; a desktop window does not dim the screen itself.</summary>
    public int SleepTimeout { get; set; } = -1;
    public string DeviceModel { get; } = ReadDeviceModel();
    public int SystemMemorySize { get; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();
    public string ProductName => "MechShift";
    public bool QuitRequested { get; private set; }

    /// <summary>Hands an http or https address, as one argument and without a shell, to the system's opener.</summary>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url)) return false;
        var psi = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        try
        {
            using var p = Process.Start(psi);
            return p is not null;
        }
        catch (Win32Exception e)
        {
            log($"Could not open {url}: {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;

    private static string Opener() => OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";

    private static string ReadDeviceModel()
    {
        const string dmi = "/sys/devices/virtual/dmi/id/product_name";
        try
        {
            if (File.Exists(dmi) && File.ReadAllText(dmi).Trim() is { Length: > 0 } name) return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return $"{Environment.OSVersion.Platform} {System.Runtime.InteropServices.RuntimeInformation.OSArchitecture} PC";
    }
}
