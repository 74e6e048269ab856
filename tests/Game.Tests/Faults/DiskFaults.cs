using System;
using System.Diagnostics;
using System.IO;

namespace GameTests.Faults;

/// <summary>
/// Turns a data folder into a faulty disk for a while: a small tmpfs that can be filled, or a bind mount that can be
/// made read-only and writable again. Both need root (CI runs as root); elsewhere the tests that need them are skipped.
/// </summary>
internal sealed class DiskFaults : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    /// <summary>Why faults cannot be set up on this machine, or null when they can.</summary>
    public static readonly string? Unavailable = Probe();

    public string Folder => dir;

    /// <summary>A fresh folder on a tmpfs of the given size.</summary>
    public static DiskFaults SmallDisk(int sizeKb)
    {
        var faults = new DiskFaults();
        Run("mount", "-t", "tmpfs", "-o", $"size={sizeKb}k", "tmpfs", faults.dir);
        return faults;
    }

    /// <summary>Makes the folder read-only (true) or writable again (false).</summary>
    public void ReadOnly(bool on) => Run("mount", "-o", $"remount,{(on ? "ro" : "rw")}", dir);

    /// <summary>Writes a file that takes all the free space; returns its path.</summary>
    public string Fill()
    {
        var filler = Path.Combine(dir, "filler.bin");
        var block = new byte[4096];
        using var fs = new FileStream(filler, FileMode.Create);
        try { while (true) { fs.Write(block); fs.Flush(); } }
        catch (IOException) { }
        return filler;
    }

    public void Dispose()
    {
        try { Run("umount", "-l", dir); } catch (InvalidOperationException) { }
        folder.Dispose();
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "small disks are set up with Linux mounts";
        if (Environment.UserName != "root") return "mounting a small disk needs root (CI runs as root)";
        try
        {
            using var probe = SmallDisk(64);
            probe.ReadOnly(true);
            probe.ReadOnly(false);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { return "this machine does not let the tests mount a small disk: " + e.Message; }
    }

    private static void Run(string command, params string[] args)
    {
        var psi = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException(command + " could not start");
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{command} {string.Join(' ', args)}: {err.Trim()}");
    }
}
