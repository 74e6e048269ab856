using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;

namespace GameTests.Faults;

/// <summary>Reads the store's file every few milliseconds from another thread and keeps each version it sees, with when.</summary>
internal sealed class StoreWatcher : IDisposable
{
    private readonly string file;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<(TimeSpan at, string text)> versions = new();
    private readonly Thread thread;
    private volatile bool stop;

    public StoreWatcher(string file)
    {
        this.file = file;
        thread = new Thread(Watch) { IsBackground = true, Name = "store watcher" };
        thread.Start();
    }

    public TimeSpan Now => clock.Elapsed;

    /// <summary>The versions seen so far, oldest first.</summary>
    public List<(TimeSpan at, string text)> Versions
    {
        get { lock (versions) return new(versions); }
    }

    private void Watch()
    {
        string? last = null;
        while (!stop)
        {
            try
            {
                // The game replaces the file whole, so any read sees one complete version.
                var text = File.Exists(file) ? File.ReadAllText(file) : null;
                if (text is not null && text != last)
                {
                    last = text;
                    lock (versions) versions.Add((clock.Elapsed, text));
                }
            }
            catch (IOException) { }
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        stop = true;
        thread.Join();
    }
}
