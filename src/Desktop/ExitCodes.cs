namespace MechShift.Desktop;

/// <summary>What the app's exit code tells a script that started it.</summary>
public static class ExitCodes
{
    public const int Done = 0;
    /// <summary>No window could be opened (use --headless).</summary>
    public const int NoDisplay = 1;
    /// <summary>The command line cannot be used, or a replay cannot start.</summary>
    public const int BadCommandLine = 2;
    /// <summary>The data folder cannot be made or written, or there is no default one.</summary>
    public const int DataFolderUnusable = 3;
    /// <summary>Another game holds the data folder.</summary>
    public const int DataFolderInUse = 4;
    /// <summary>The run ended with progress that could not be saved.</summary>
    public const int ProgressNotSaved = 5;
    /// <summary>The sounds could not be written where --export-sounds asked.</summary>
    public const int SoundsNotWritten = 6;
    /// <summary>The game stopped on an error nothing caught; a crash report says more.</summary>
    public const int Crashed = 7;
}
