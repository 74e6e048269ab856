using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;

namespace GameTests.Faults;

/// <summary>The built game started as a player would start it, its output collected line by line.</summary>
internal sealed class BuiltApp : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    private BuiltApp(IReadOnlyDictionary<string, string?>? environment, string[] args)
    {
        var psi = new ProcessStartInfo(Executable()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static BuiltApp Start(params string[] args) => new(null, args);

    /// <summary>Starts it with these environment variables changed (a null value removes one).</summary>
    public static BuiltApp Start(IReadOnlyDictionary<string, string?> environment, params string[] args) => new(environment, args);

    /// <summary>What it printed so far, standard output and errors together.</summary>
    public string[] Lines => lines.ToArray();

    public bool HasExited => process.HasExited;

    /// <summary>Kills it outright (SIGKILL): no handler runs, nothing is flushed.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Waits for it to end by itself; returns its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"the game did not end within {timeout.TotalSeconds} s:\n" + string.Join("\n", Lines.TakeLast(20)));
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    /// <summary>The app built beside these tests (the same configuration); the test project builds it first.</summary>
    private static string Executable()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var config = here.Parent?.Name ?? "Release";
        for (var d = here; d is not null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "MechShift.sln"))) continue;
            var app = Path.Combine(d.FullName, "src", "Desktop", "bin", config, "net10.0", "MechShift");
            if (File.Exists(app)) return app;
            throw new FileNotFoundException($"the game is not built at {app}; build the solution first (bash scripts/test.sh does)");
        }
        throw new DirectoryNotFoundException("the repository holding these tests was not found above " + here.FullName);
    }
}
