using System;
using System.IO;

namespace MechShift.Desktop;

/// <summary>
/// The run's log lines in <c>mechshift.log</c> in the data folder; the logs of the two runs before it are kept as
/// <c>mechshift.1.log</c> and <c>mechshift.2.log</c>.
/// </summary>
internal sealed class RunLogFile : IDisposable
{
    public const string FileName = "mechshift.log";
    public const int RunsKept = 3;

    private StreamWriter? writer;

    private RunLogFile(StreamWriter writer, string path) => (this.writer, Path) = (writer, path);

    public string Path { get; }

    /// <summary>Starts this run's log, moving the older ones along; null (with the reason) when it cannot be written.</summary>
    public static RunLogFile? Open(string folder, out string problem)
    {
        problem = "";
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            for (int run = RunsKept - 1; run >= 1; run--)
            {
                var older = run == 1 ? path : Older(folder, run - 1);
                if (File.Exists(older)) File.Move(older, Older(folder, run), overwrite: true);
            }
            return new RunLogFile(new StreamWriter(path, append: false) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The log file of the run <paramref name="back"/> runs ago.</summary>
    public static string Older(string folder, int back) => System.IO.Path.Combine(folder, $"mechshift.{back}.log");

    /// <summary>Adds a line; a disk that fills up mid-run stops the file, not the game.</summary>
    public void Write(string line)
    {
        if (writer is null) return;
        try { writer.WriteLine(line); }
        catch (IOException) { Close(); }
    }

    public void Dispose() => Close();

    /// <summary>Closes the file; what a full disk still holds back is given up.</summary>
    private void Close()
    {
        var w = writer;
        writer = null;
        try { w?.Dispose(); }
        catch (IOException) { w?.BaseStream.Dispose(); }
    }
}
