/*
 * Turns the argument array into an options record or a one-line error, without printing or exiting
 * itself. Parse walks the arguments once, and each option that needs a value takes it through the
 * local function Value, which moves the shared index on. The first bad option ends the walk with
 * an error. Rules about combinations are checked only after the walk, so the order of options does
 * not matter to them.
 */
using System;
using System.Globalization;

namespace MechShift.Desktop;

/// <summary>Reads the app's command line into <see cref="DesktopOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// The indentation of the closing quotes is cut from every line of this raw string, so each
    /// line of text must be indented at least that far.
    /// </summary>
    public const string Usage = """
        usage: MechShift [options]
          --scene NAME       start in the scene NAME (default: the boot scene)
          --data-dir DIR     keep saves and settings in DIR
          --seed N           seed of the game's random numbers (integer)
          --headless         run without a window, sound or input, at a fixed 60 frames per second
          --frames N         stop after N frames
          --seconds S        stop after S seconds of game frames
          --screenshot FILE  save the last frame as a PNG (needs a window)
          --width W          window width in pixels (default: the size kept from the last run, else 1280)
          --height H         window height in pixels (default: as kept, else 720)
          --fps N            frame-rate cap (0 = uncapped; default: the options screen's cap)
          --msaa on|off      4x multisampling (default: the graphics quality's, on a GPU only)
        The size, cap and multisampling flags hold for this run only; options.json keeps what the
        options screen set.
          --autoplay         let a scripted player drive the game
          --record FILE      write every frame's input, with the seed and the saved data, to FILE
          --replay FILE      play a recorded run back (headless or in the window) in a fresh data folder
          --export-sounds DIR  write every sound, and a minute of each music track, as WAV files into DIR, then stop
          --mix-log FILE     write each frame's sounding voices with their gain, pan and distance to FILE
          --version          print the game's version
          --help             show this text
        Exit codes: 0 done, 1 no display, 2 bad command line, 3 the data folder cannot be used,
        4 the data folder is in use by another game, 5 progress of the run could not be saved,
        6 the sounds could not be exported, 7 the game crashed (a crash report is in the data folder).
        The log of the last three runs is kept in the data folder (mechshift.log, mechshift.1.log, mechshift.2.log).
        """;

    /// <summary>The options, or the reason the line cannot be used.</summary>
    public static (DesktopOptions? options, string? error) Parse(string[] args)
    {
        // Each option replaces the record with a changed copy, so when an option is given twice
        // the last value wins.
        var o = new DesktopOptions();
        // Collects the options given on this line whose values a replay takes from its recording;
        // they are legal by themselves and refused only together with --replay.
        var fromRecording = new System.Collections.Generic.List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Returns the next argument and steps past it, or null when there is none or it starts
            // with "--". For "--seed 7 --headless" it returns "7" and leaves the index there, so
            // the loop goes on with --headless. A single dash is let through, which is what makes
            // "--seed -5" work.
            string? Value()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                // Does not stop the walk: a bad option after --help still gives an error instead
                // of the options.
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--crash-test": o = o with { CrashTest = true }; break;
                case "--write-icon":
                    // The length pattern refuses an empty argument as well as a missing one, here
                    // and in the other options that take text.
                    if (Value() is not { Length: > 0 } icon) return Missing(a, "a file name");
                    o = o with { WriteIcon = icon };
                    break;
                case "--headless": o = o with { Headless = true }; break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    fromRecording.Add(a);
                    break;
                case "--msaa":
                    // A missing value is null and falls to the default case like any other word;
                    // the match is case-sensitive, so "On" is refused.
                    switch (Value())
                    {
                        case "on": o = o with { Msaa = true }; break;
                        case "off": o = o with { Msaa = false }; break;
                        default: return Missing(a, "on or off");
                    }
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene) return Missing(a, "a scene name");
                    o = o with { Scene = scene };
                    fromRecording.Add(a);
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Missing(a, "a folder");
                    o = o with { DataDirectory = dir };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return Missing(a, "a file name");
                    o = o with { Screenshot = file };
                    break;
                case "--seed":
                    // TryParse returns false for null and for numbers outside the int range, so a
                    // missing value and an overflow give the same message.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return Missing(a, "an integer");
                    o = o with { Seed = seed };
                    fromRecording.Add(a);
                    break;
                case "--export-sounds":
                    if (Value() is not { Length: > 0 } sounds) return Missing(a, "a folder");
                    o = o with { ExportSounds = sounds };
                    break;
                case "--mix-log":
                    if (Value() is not { Length: > 0 } mix) return Missing(a, "a file name");
                    o = o with { MixLog = mix };
                    break;
                case "--record":
                    if (Value() is not { Length: > 0 } record) return Missing(a, "a file name");
                    o = o with { Record = record };
                    break;
                case "--replay":
                    if (Value() is not { Length: > 0 } replay) return Missing(a, "a file name");
                    o = o with { Replay = replay };
                    break;
                case "--frames":
                    if (!TryCount(Value(), 1, out int frames)) return Missing(a, "a whole number of frames, at least 1");
                    o = o with { Frames = frames };
                    break;
                case "--seconds":
                    // The finite check is needed because NaN passes the test for s <= 0, and a
                    // huge number such as 1e39 parses to infinity. Fractions and exponents are
                    // accepted, with a point as the decimal sign whatever the system's language.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s) || s <= 0) return Missing(a, "a positive number of seconds");
                    o = o with { Seconds = s };
                    break;
                case "--width":
                    // TryCount checks only the lower bound, so the upper one is tested here: 319
                    // and 16385 are refused, 320 and 16384 accepted.
                    if (!TryCount(Value(), 320, out int w) || w > 16384) return Missing(a, "a width from 320 to 16384 pixels");
                    o = o with { Width = w };
                    fromRecording.Add(a);
                    break;
                case "--height":
                    if (!TryCount(Value(), 200, out int h) || h > 16384) return Missing(a, "a height from 200 to 16384 pixels");
                    o = o with { Height = h };
                    fromRecording.Add(a);
                    break;
                case "--fps":
                    // Zero is let in, as it means an uncapped frame rate. The option is not added
                    // to fromRecording, so it can be combined with --replay.
                    if (!TryCount(Value(), 0, out int fps) || fps > 1000) return Missing(a, "a frame rate from 0 to 1000");
                    o = o with { Fps = fps };
                    break;
                // A stray word ends up here too, as a value is consumed only by the option before
                // it: in "--headless yes" the "yes" is unknown.
                default: return (null, $"unknown option '{a}'");
            }
        }
        if (o.Headless && o.Screenshot is not null) return (null, "--screenshot needs a window; drop --headless");
        if (o.Replay is not null && o.Record is not null) return (null, "--record and --replay cannot be used together");
        // Names all the clashing options at once, in the order given: "--seed 1 --width 800
        // --replay run" reports "--seed, --width". An option belongs in that list only if the
        // recording supplies its value.
        if (o.Replay is not null && fromRecording.Count > 0) return (null, $"--replay takes {string.Join(", ", fromRecording)} from the recording; drop it");
        return (o, null);
    }

    /// <summary>
    /// The parse result must be tested along with the minimum: a failed parse leaves 0 in value,
    /// which would pass for --fps, where the minimum is 0.
    /// </summary>
    private static bool TryCount(string? text, int min, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min;

    /// <summary>
    /// Builds the error half of Parse's result, so a case can return it directly; for --seed it
    /// reads "--seed needs an integer".
    /// </summary>
    private static (DesktopOptions?, string?) Missing(string option, string what) => (null, $"{option} needs {what}");
}
