using System;

namespace MechShift.Engine.Options;

/// <summary>
/// The options of a world: what <c>options.json</c> holds, and what is in effect this run (the stored options with
/// the command line's overrides on top). A change the player makes goes to both and is written at once.
/// </summary>
public sealed class PlayerOptions
{
    private readonly string dataDirectory;
    private readonly Action<MechShift.Engine.Diagnostics.LogLevel, string> log;

    public PlayerOptions(GameOptions stored, OptionOverrides? overrides, string dataDirectory, Action<MechShift.Engine.Diagnostics.LogLevel, string> log)
    {
        Stored = stored;
        this.dataDirectory = dataDirectory;
        this.log = log;
        Current = stored.Clone();
        if (overrides is { } o)
        {
            var d = Current.Display;
            d.WindowWidth = o.WindowWidth ?? d.WindowWidth;
            d.WindowHeight = o.WindowHeight ?? d.WindowHeight;
            d.FrameCap = o.FrameCap ?? d.FrameCap;
            d.Fullscreen = o.Fullscreen ?? d.Fullscreen;
            Current.Graphics.Msaa = o.Msaa ?? Current.Graphics.Msaa;
        }
    }

    /// <summary>Loads <c>options.json</c> from the data folder (defaults when missing or broken) under the overrides.</summary>
    public static PlayerOptions Load(string dataDirectory, OptionOverrides? overrides, Func<DateTime> now, Action<MechShift.Engine.Diagnostics.LogLevel, string> log)
        => new(OptionsFile.Load(dataDirectory, now, log), overrides, dataDirectory, log);

    /// <summary>Options for a world without a data folder of its own.</summary>
    public static PlayerOptions Defaults() => new(new GameOptions(), null, "", (_, _) => { });

    /// <summary>What <c>options.json</c> holds.</summary>
    public GameOptions Stored { get; }

    /// <summary>What is in effect this run; read it, change it through <see cref="Change"/>.</summary>
    public GameOptions Current { get; }

    public DisplayOptions Display => Current.Display;

    public GraphicsOptions Graphics => Current.Graphics;

    /// <summary>Grows by one at every change, so the window and the renderer know to apply it.</summary>
    public int Version { get; private set; }

    /// <summary>Applies a change to the options in effect and to the stored ones, and writes them at once.</summary>
    public void Change(Action<GameOptions> change)
    {
        change(Current);
        change(Stored);
        Version++;
        if (dataDirectory.Length > 0 && !OptionsFile.TrySave(dataDirectory, Stored))
            log(MechShift.Engine.Diagnostics.LogLevel.Error, $"Options: could not write {OptionsFile.FileName} in {dataDirectory}; the change holds until the game closes.");
    }
}
