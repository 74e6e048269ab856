using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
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
            p.WaitForExit(OutputGrace);
            return (-1, $"still running after {patience.TotalSeconds} s\n{Printed(output, errors)}");
        }
        return (p.ExitCode, Printed(output, errors));
    }

    /// <summary>How long output may stay open once the program is gone.</summary>
    private static readonly TimeSpan OutputGrace = TimeSpan.FromSeconds(20);

    /// <summary>
    /// All the program printed, waiting a short while for its pipes to close: a helper it started and left behind
    /// (Wine's services do) keeps them open after it exits, and waiting on that would hang the run.
    /// </summary>
    private static string Printed(Task<string> output, Task<string> errors) =>
        Task.WaitAll(new Task[] { output, errors }, OutputGrace)
            ? output.Result + errors.Result
            : $"(the output stayed open {OutputGrace.TotalSeconds} s after the program ended: a process it left behind holds it)";

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "MechShift.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests are not inside a MechShift checkout");
    }
}
