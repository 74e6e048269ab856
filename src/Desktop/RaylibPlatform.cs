using System;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;
using System.Net.NetworkInformation;
using MechShift.Engine.Hosting;
using MechShift.Engine.Platform;

namespace MechShift.Desktop;

using Raylib = Raylib_cs.Raylib;

/// <summary>Device services of the desktop: the real clock, the window's size and pixel density, device facts, links and quitting.</summary>
public sealed class RaylibPlatform : IPlatformServices
{
    private readonly string opener;

    /// <param name="opener">The program that opens web addresses; the system's own when null.</param>
    public RaylibPlatform(string? opener = null)
    {
        this.opener = opener ?? SystemOpener();
        DeviceModel = ReadDeviceModel();
        SystemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    public DateTime Now => DateTime.Now;
    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();
    public float Dpi => 96f * Raylib.GetWindowScaleDPI().X;
    /// <summary>Kept for the game to read back; a desktop window does not dim the screen itself.</summary>
    public int SleepTimeout { get; set; } = -1;
    public string DeviceModel { get; }
    public int SystemMemorySize { get; }
    public NetworkReachability InternetReachability => InterfaceReachability();
    public string ProductName => "MechShift";
    public bool QuitRequested { get; private set; }

    public string ClipboardText
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value ?? "");
    }

    /// <summary>Hands an http or https address, as one argument and without a shell, to the system's opener.</summary>
    public string? OpenUrl(string url)
    {
        if (UrlPolicy.WebAddress(url) is not { } address) return UrlPolicy.NotAWebAddress;
        if (!IsOnPath(opener)) return $"no program to open web addresses was found ({opener} is not installed)";
        var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
        psi.ArgumentList.Add(address);
        try
        {
            using var p = Process.Start(psi);
            return p is null ? $"{opener} did not start" : null;
        }
        catch (Win32Exception e)
        {
            return $"{opener} could not be started ({e.Message})";
        }
    }

    public void Quit() => QuitRequested = true;

    private static string SystemOpener() => OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";

    /// <summary>True when the program is a path to a file, or a file in a folder of PATH.</summary>
    private static bool IsOnPath(string program)
    {
        if (Path.IsPathRooted(program)) return File.Exists(program);
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, program))) return true;
        return false;
    }

    /// <summary>Carrier when a mobile-broadband or dial-up link is up, else local area when any other non-loopback link is up.</summary>
    private static NetworkReachability InterfaceReachability()
    {
        var best = NetworkReachability.NotReachable;
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                switch (nic.NetworkInterfaceType)
                {
                    case NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel: continue;
                    case NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp:
                        if (best == NetworkReachability.NotReachable) best = NetworkReachability.ReachableViaCarrierDataNetwork;
                        break;
                    default: return NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }
        }
        catch (NetworkInformationException) { }
        return best;
    }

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
