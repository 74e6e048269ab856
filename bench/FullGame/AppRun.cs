using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;

namespace MechShift.Bench.FullGame;

/// <summary>One run of the built game in its own process, read from the summary line it prints at the end.</summary>
internal sealed partial record AppRun(double FirstFrameSeconds, int PeakMemoryMb, double MedianMs, double P99Ms)
{
    /// <summary>Runs the app next to the bench's build with the arguments in a fresh data folder; null (with the reason printed) when it fails.</summary>
    public static AppRun? Start(params string[] args)
    {
        using var folder = new TempDataFolder();
        return StartIn(folder.Path, args);
    }

    /// <summary>As <see cref="Start"/>, in the data folder <paramref name="dir"/>, which keeps what earlier runs left there.</summary>
    public static AppRun? StartIn(string dir, params string[] args)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "Desktop", "bin", "Release", "net10.0", "MechShift");
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"the game is not built at {Path.GetFullPath(app)}; build the solution in Release first");
            return null;
        }
        var psi = new ProcessStartInfo(app) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dir);
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var facts = Facts().Match(output);
        if (p.ExitCode != 0 || !facts.Success)
        {
            Console.Error.WriteLine($"the game run ({string.Join(' ', args)}) ended with code {p.ExitCode} and no summary");
            return null;
        }
        var times = FrameTimes().Match(output);
        double D(Match m, string g) => m.Success ? double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture) : double.NaN;
        return new AppRun(D(facts, "first"), (int)D(facts, "memory"), D(times, "median"), D(times, "p99"));
    }

    [GeneratedRegex(@"first frame (?<first>[\d.]+) s after start, peak memory (?<memory>\d+) MB")]
    private static partial Regex Facts();

    [GeneratedRegex(@"frame time median (?<median>[\d.]+) ms, 99th percentile (?<p99>[\d.]+) ms")]
    private static partial Regex FrameTimes();
}
