using System;
using System.Diagnostics;
using System.IO;
using MechShift.Engine.Hosting;

namespace EngineTests;

/// <summary>The release archives, built once for all the tests that unpack them.</summary>
public sealed class PackagedBuilds
{
    public PackagedBuilds()
    {
        Root = FindRoot();
        var run = Run("bash", Root, null, TimeSpan.FromMinutes(10), Path.Combine(Root, "scripts", "package.sh"), BuildInfo.Version);
        BuildLog = run.Output;
        if (run.Code != 0) throw new InvalidOperationException($"package.sh failed with code {run.Code}:\n{run.Output}");
    }

    public string Root { get; }

    public string BuildLog { get; }

    public string Archive(string rid, string extension) => Path.Combine(Root, "dist", $"MechShift-{BuildInfo.Version}-{rid}.{extension}");

    /// <summary>Runs a program to its end (killed past <paramref name="patience"/>) and gives its exit code and all it printed.</summary>
    public static (int Code, string Output) Run(string program, string folder, Action<ProcessStartInfo>? setUp, TimeSpan patience, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        setUp?.Invoke(psi);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(patience))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return (-1, $"still running after {patience.TotalSeconds} s\n{output.Result}{errors.Result}");
        }
        return (p.ExitCode, output.Result + errors.Result);
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "MechShift.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests are not inside a MechShift checkout");
    }
}
