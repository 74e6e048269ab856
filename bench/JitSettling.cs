using System;
using System.Diagnostics;
using System.Runtime;

namespace MechShift.Bench;

/// <summary>
/// Brings a loop to the steady state a long session runs in. A fresh process runs its hot code first as quickly
/// compiled, unoptimised code and swaps in optimised code only later (after a quiet spell, in the background), so
/// the first seconds of a loop can be several times slower than the rest of a session.
/// </summary>
internal static class JitSettling
{
    /// <summary>
    /// Runs <paramref name="step"/> until no method has been compiled for <paramref name="quietSeconds"/>, at least
    /// <paramref name="least"/> times and for at most <paramref name="mostSeconds"/>; returns how many times it ran.
    /// </summary>
    public static int Run(Action step, int least, double quietSeconds = 0.5, double mostSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        long compiled = JitInfo.GetCompiledMethodCount();
        var lastCompile = TimeSpan.Zero;
        int runs = 0;
        while (runs < least || (clock.Elapsed - lastCompile).TotalSeconds < quietSeconds && clock.Elapsed.TotalSeconds < mostSeconds)
        {
            step();
            runs++;
            long now = JitInfo.GetCompiledMethodCount();
            if (now == compiled) continue;
            compiled = now;
            lastCompile = clock.Elapsed;
        }
        return runs;
    }
}
