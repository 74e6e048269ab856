/*
 * Steps and shows the rows of the options screen's value pages. A row's id and a direction reach
 * Step, which first offers them to StepOutsideOptions for the settings kept in the save or the
 * controls. Any other id is changed on a clone of the current options, and Take then copies that
 * one option across inside Options.Change. Refresh asks ValueText for the text to show. The ids
 * tie it together: a new row in OptionRows needs a case in ValueText, and one in both Step and
 * Take unless StepOutsideOptions handles it.
 */
using MechShift.Engine.Options;
using MechShift.Game.save;

namespace MechShift.Game.options;

public sealed partial class OptionsMenu
{
    /// <summary>
    /// This table and the ones below must stay in ascending order and not be empty, because Cycle
    /// takes the first larger or smaller entry it meets as the neighbour.
    /// </summary>
    private static readonly (int w, int h)[] WindowSizes = { (960, 540), (1280, 720), (1600, 900), (1920, 1080) };
    private static readonly float[] UiScales = { 0.7f, 0.8f, 0.9f, 1f };
    private static readonly float[] DrawDistances = { 110f, 180f, 250f, 400f };
    private static readonly float[] Shares = { 0.25f, 0.5f, 0.6f, 0.75f, 1f };
    private static readonly GraphicsQuality[] Presets = { GraphicsQuality.Low, GraphicsQuality.Medium, GraphicsQuality.High };
    private static readonly float[] Brightnesses = { 0.6f, 0.7f, 0.8f, 0.9f, 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f };
    private static readonly float[] Volumes = { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f };
    private static readonly float[] FieldsOfView = { 50f, 55f, 60f, 65f, 70f, 75f, 80f, 85f, 90f };
    private static readonly float[] MouseSpeeds = { 0.025f, 0.05f, 0.075f, 0.1f, 0.125f, 0.15f, 0.2f, 0.25f, 0.3f, 0.4f };
    private static readonly float[] PadSpeeds = { 0.5f, 0.75f, 1f, 1.25f, 1.5f, 2f, 2.5f };
    /// <summary>The difficulties in the order they are offered.</summary>
    private static readonly Difficulty[] Difficulties = { Difficulty.Easy, Difficulty.Normal, Difficulty.Hard };
    /// <summary>
    /// The sensitivity shown as 100%: the slowest step, 0.025, reads 25% and the fastest, 0.4,
    /// reads 400%. It affects the text, not the stored value.
    /// </summary>
    private const float DefaultMouseSpeed = 0.1f;

    /// <summary>The next value of an option (clicking its value, or right).</summary>
    public void next(string id) => Step(id, 1);

    /// <summary>The previous value of an option (left).</summary>
    public void previous(string id) => Step(id, -1);

    /// <summary>Left (−1) or right (+1) on a value row's button.</summary>
    public void adjust(string id, int direction) => Step(id, direction);

    private static _storeKeysController Data => _storeKeysController.shared;

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static string Percent(float share) => $"{share * 100:0}%";

    /// <summary>
    /// An id without a case gives an empty text. The look rows show a dash when there are no
    /// bindings to read.
    /// </summary>
    private static string ValueText(string id)
    {
        var d = Options.Display;
        var g = Options.Graphics;
        var a = Options.Current.Audio;
        var look = Bindings?.Scheme;
        return id switch
        {
            "brightness" => Percent(d.Brightness),
            "master" => Percent(a.Master),
            "music" => Percent(a.Music),
            "effects" => Percent(a.Effects),
            "difficulty" => DifficultyScale.Stored(Data).ToString().ToUpperInvariant(),
            "mouseLook" => look is null ? "-" : look.HoldToLook ? "HOLD RIGHT BUTTON" : "CAPTURED IN PLAY",
            "invertY" => look is null ? "-" : OnOff(look.InvertLookY),
            "mouseSpeed" => look is null ? "-" : Percent(look.MouseSensitivity / DefaultMouseSpeed),
            "padSpeed" => look is null ? "-" : Percent(look.GamepadLookSpeed),
            "fieldOfView" => $"{d.FieldOfView:0}",
            "captions" => OnOff(d.Captions),
            "fullscreen" => OnOff(d.Fullscreen),
            "windowSize" => $"{d.WindowWidth} x {d.WindowHeight}",
            "vsync" => OnOff(d.VSync),
            "frameCap" => d.FrameCap == 0 ? "UNLIMITED" : $"{d.FrameCap} FPS",
            "uiScale" => Percent(d.UiScale),
            "quality" => g.Quality.ToString().ToUpperInvariant(),
            "msaa" => OnOff(g.Msaa),
            "shadows" => OnOff(g.BlobShadows),
            "drawDistance" => $"{g.DrawDistance:0} M",
            "particles" => Percent(g.ParticleAmount),
            "traffic" => Percent(g.Share(GameGraphics.TrafficDensity)),
            _ => "",
        };
    }

    /// <summary>
    /// On/off options ignore the direction, so left and right both flip them. An unknown id returns
    /// before anything is changed.
    /// </summary>
    private void Step(string id, int direction)
    {
        if (StepOutsideOptions(id, direction))
        {
            Refresh();
            return;
        }
        // The next value comes from what is in effect; it is then set both there and in the stored options,
        // which may differ where a command-line flag holds for this run.
        var next = Options.Current.Clone();
        // Both names point into next, so the cases below write to the clone and Take later reads
        // the results from there.
        var d = next.Display;
        var g = next.Graphics;
        switch (id)
        {
            case "fullscreen": d.Fullscreen = !d.Fullscreen; break;
            // Sizes are ranked by area, which also places a size missing from the table: 1000 x
            // 700 is 700,000 pixels, so right gives 1280 x 720 and left gives 960 x 540.
            case "windowSize": (d.WindowWidth, d.WindowHeight) = Cycle(WindowSizes, (d.WindowWidth, d.WindowHeight), direction, s => s.Item1 * s.Item2); break;
            case "vsync": d.VSync = !d.VSync; break;
            // Zero means no cap, so it ranks above every real cap; stepping right from it finds
            // nothing larger and wraps to the first entry.
            case "frameCap": d.FrameCap = Cycle(DisplayOptions.FrameCaps, d.FrameCap, direction, c => c == 0 ? int.MaxValue : c); break;
            case "uiScale": d.UiScale = Cycle(UiScales, d.UiScale, direction, s => s); break;
            case "brightness": d.Brightness = Cycle(Brightnesses, d.Brightness, direction, v => v); break;
            case "fieldOfView": d.FieldOfView = Cycle(FieldsOfView, d.FieldOfView, direction, v => v); break;
            case "captions": d.Captions = !d.Captions; break;
            case "master": next.Audio.Master = Cycle(Volumes, next.Audio.Master, direction, v => v); break;
            case "music": next.Audio.Music = Cycle(Volumes, next.Audio.Music, direction, v => v); break;
            case "effects": next.Audio.Effects = Cycle(Volumes, next.Audio.Effects, direction, v => v); break;
            // Custom is not among the presets and is stepped from as if it were Medium: right
            // gives High, left gives Low. The game's own parts are passed along so that the preset
            // covers traffic too.
            case "quality": g.Apply(Cycle(Presets, g.Quality == GraphicsQuality.Custom ? GraphicsQuality.Medium : g.Quality, direction, q => (int)q), GameGraphics.Parts.ToArray()); break;
            case "msaa": g.Msaa = !g.Msaa; break;
            case "shadows": g.BlobShadows = !g.BlobShadows; break;
            case "drawDistance": g.DrawDistance = Cycle(DrawDistances, g.DrawDistance, direction, v => v); break;
            case "particles": g.ParticleAmount = Cycle(Shares, g.ParticleAmount, direction, v => v); break;
            case "traffic": g.SetShare(GameGraphics.TrafficDensity, Cycle(Shares, g.Share(GameGraphics.TrafficDensity), direction, v => v)); break;
            default: return;
        }
        // One changed part may no longer fit the preset, so the label is worked out again from the
        // parts. For display and audio ids the result goes no further, as Take returns before
        // copying it.
        if (id != "quality") g.Quality = g.Matching(GameGraphics.Parts.ToArray());
        // Take assigns the finished value instead of stepping again, so option sets that started
        // out different still end up with the same value for this id.
        Options.Change(o => Take(id, next, o));
        // Refresh also records the options version, so Update need not redraw for this change.
        Refresh();
    }

    /// <summary>Steps the options kept outside <c>options.json</c>: the difficulty in the save, the look in the controls; false for any other.</summary>
    private static bool StepOutsideOptions(string id, int direction)
    {
        if (id == "difficulty")
        {
            // Ranking by position in the table makes the offered order count, not the enum's
            // numbers. A stored value missing from the table ranks as -1, so right gives Easy and
            // left wraps to Hard.
            var d = Cycle(Difficulties, DifficultyScale.Stored(Data), direction, v => Array.IndexOf(Difficulties, v));
            // The enum's number is what is stored, so renumbering Difficulty would change the
            // meaning of existing saves.
            Data.setstoredInt(Data.difficulty, (int)d);
            PlayerPrefs.Save();
            // Chosen from the pause, it holds for the level being played too.
            MechShift.Game.platform.combat.CombatScale.Current = DifficultyScale.Of(d);
            return true;
        }
        if (id is not ("mouseLook" or "invertY" or "mouseSpeed" or "padSpeed")) return false;
        // Without bindings nothing changes, yet the id still counts as handled and Step just
        // redraws the row.
        Bindings?.ChangeLook(s =>
        {
            switch (id)
            {
                case "mouseLook": s.HoldToLook = !s.HoldToLook; break;
                case "invertY": s.InvertLookY = !s.InvertLookY; break;
                case "mouseSpeed": s.MouseSensitivity = Cycle(MouseSpeeds, s.MouseSensitivity, direction, v => v); break;
                default: s.GamepadLookSpeed = Cycle(PadSpeeds, s.GamepadLookSpeed, direction, v => v); break;
            }
        });
        return true;
    }

    /// <summary>Copies what option <paramref name="id"/> changed (for a preset, every graphics part) from <paramref name="from"/>.</summary>
    private static void Take(string id, GameOptions from, GameOptions to)
    {
        var (d, g) = (from.Display, from.Graphics);
        var (td, tg) = (to.Display, to.Graphics);
        switch (id)
        {
            case "fullscreen": td.Fullscreen = d.Fullscreen; return;
            case "windowSize": (td.WindowWidth, td.WindowHeight) = (d.WindowWidth, d.WindowHeight); return;
            case "vsync": td.VSync = d.VSync; return;
            case "frameCap": td.FrameCap = d.FrameCap; return;
            case "uiScale": td.UiScale = d.UiScale; return;
            case "brightness": td.Brightness = d.Brightness; return;
            case "fieldOfView": td.FieldOfView = d.FieldOfView; return;
            case "captions": td.Captions = d.Captions; return;
            case "master": to.Audio.Master = from.Audio.Master; return;
            case "music": to.Audio.Music = from.Audio.Music; return;
            case "effects": to.Audio.Effects = from.Audio.Effects; return;
            // The whole graphics object is replaced by a clone of its own, so the target does not
            // share one with next. From here tg still points at the replaced object.
            case "quality": to.Graphics = g.Clone(); return;
            case "msaa": tg.Msaa = g.Msaa; break;
            case "shadows": tg.BlobShadows = g.BlobShadows; break;
            case "drawDistance": tg.DrawDistance = g.DrawDistance; break;
            case "particles": tg.ParticleAmount = g.ParticleAmount; break;
            case "traffic": tg.SetShare(GameGraphics.TrafficDensity, g.Share(GameGraphics.TrafficDensity)); break;
        }
        // Single graphics parts break to here because changing one can change the preset label;
        // display and audio cases have already returned.
        tg.Quality = g.Quality;
    }

    /// <summary>The neighbour of <paramref name="current"/> among <paramref name="values"/> (ordered by <paramref name="order"/>), wrapping round; a value not in the list goes to its nearest neighbour that way.</summary>
    private static T Cycle<T>(IReadOnlyList<T> values, T current, int direction, Func<T, double> order)
    {
        // The margin of 1e-6 makes a value that differs from an entry by float rounding count as
        // that entry. For draw distances, 200 goes right to 250 and left to 180, while 400 goes
        // right to 110.
        double now = order(current);
        if (direction > 0)
        {
            foreach (var v in values) if (order(v) > now + 1e-6) return v;
            return values[0];
        }
        // Searching from the end makes the first smaller entry the nearest one below. A direction
        // of zero would also come this way.
        for (int i = values.Count - 1; i >= 0; i--) if (order(values[i]) < now - 1e-6) return values[i];
        return values[^1];
    }
}
