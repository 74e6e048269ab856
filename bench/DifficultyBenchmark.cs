/*
 * Plays one headless game for each combination of level, form and seed, and prints one row per
 * level and form. Run parses the arguments and does the averaging; Play sets up a session in its
 * own temporary data folder, lets the autopilot finish or run out of time, and returns an Outcome.
 * Sessions run one after another and hand over nothing but that record.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using MechShift.Engine.Hosting;
using MechShift.Game;
using MechShift.Game.autoplay;
using MechShift.Game.save;
using MechShift.Game.session;

namespace MechShift.Bench;

/// <summary>
/// Lets the autopilot play levels headless in each form over several seeds and prints, per level and form, how
/// many runs it won, the mean time from the mission start to the win and the mean health left after a win.
/// Arguments: level numbers (default 1, 3, 5, 6, 7, 10, 15, 19), <c>--forms robot,car,drone,dragon</c>,
/// <c>--seeds 7,8</c>.
/// </summary>
internal static class DifficultyBenchmark
{
    private static readonly int[] DefaultLevels = { 1, 3, 5, 6, 7, 10, 15, 19 };

    public static int Run(string[] args)
    {
        var levels = new List<int>();
        var forms = Enum.GetValues<PlayedForm>().ToList();
        var seeds = new List<int> { 7, 8 };
        for (int i = 0; i < args.Length; i++)
        {
            // The ++i consumes the flag's value so that the loop does not read it as a level.
            // Anything that is not a flag followed by a value goes to int.Parse, which throws on
            // text that is not a number.
            if (args[i] == "--forms" && i + 1 < args.Length) forms = args[++i].Split(',').Select(f => Enum.Parse<PlayedForm>(f, true)).ToList();
            else if (args[i] == "--seeds" && i + 1 < args.Length) seeds = args[++i].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();
            else levels.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
        }
        if (levels.Count == 0) levels.AddRange(DefaultLevels);
        Console.WriteLine($"difficulty: autopilot, seeds {string.Join(",", seeds)}, 30 frames a second of game time");
        Console.WriteLine("  level  form    won  win s  health  target  clock  lost to");
        foreach (int level in levels)
            foreach (var form in forms)
            {
                // ToList plays the games once, here; a lazy query would replay them each time runs
                // is read below.
                var runs = seeds.Select(seed => Play(level, form, seed)).ToList();
                var wins = runs.Where(r => r.won).ToList();
                // Average throws on an empty sequence of floats, so a row without wins shows a
                // dash.
                string time = wins.Count > 0 ? wins.Average(r => r.seconds).ToString("F0", CultureInfo.InvariantCulture) : "-";
                string health = wins.Count > 0 ? wins.Average(r => r.health).ToString("F0", CultureInfo.InvariantCulture) : "-";
                string losses = string.Join(",", runs.Where(r => !r.won).Select(r => r.why));
                // Target and clock are taken from the first seed's run, while won, time and health
                // cover all the seeds.
                Console.WriteLine($"  {level,5}  {form.ToString().ToLowerInvariant(),-6}  {wins.Count}/{runs.Count}  {time,5}  {health,6}  {runs[0].target,6}  {runs[0].clock,5:F0}  {losses}");
            }
        return 0;
    }

    private readonly record struct Outcome(bool won, float seconds, int health, int target, float clock, string why);

    private static Outcome Play(int level, PlayedForm form, int seed)
    {
        var folder = new TempDataFolder();
        var dir = folder.Path;
        Outcome outcome;
        using (var host = MechShiftGame.CreateHeadless(new GameHostOptions { DataDirectory = dir, Seed = seed, FrameTime = 1f / 30, Autoplay = true }))
        {
            var data = _storeKeysController.shared;
            data.writeFirstStartValues();
            // The store is filled before LoadScene, so the level and mode are in place when the
            // scene starts.
            host.Store.SetInt(data.mode, 1);
            host.Store.SetInt(data._selectedLevelNo, level);
            host.Store.SetInt(cutsceneController.SeenKey, 1);
            host.LoadScene("GamePlay");
            // Only the level's autopilot plays: the menu's scripted player would leave after its own time.
            var menuPlayer = host.FindObjectOfType<Autoplay>();
            if (menuPlayer != null) menuPlayer.playSeconds = float.MaxValue;
            host.FindObjectOfType<GamePlayAutopilot>()!.form = form;
            var gm = host.FindObjectOfType<GameManager>()!;
            host.RunUntil(() => gm.missionStarted, 60f);
            // Taken once the wait for the mission start is over, so the time reported leaves out
            // the lead-in.
            float start = host.Time;
            float clock = gm.levelStats!.time;
            // The limit lies 5 beyond the level's own clock, so a run that lasts until the clock
            // expires can still reach its game over.
            host.RunUntil(() => gm.gameOver, clock + 5f);
            var left = gm.objectives?.current;
            string at = left != null && gm.CurrentPlayer != null ? " (" + left.progress(gm.CurrentPlayer.transform.position, 0f) + ")" : "";
            // A win gives an empty reason. Otherwise it is "none" when the game never ended,
            // "time" when a fail reason is set and "death" when not, followed by the objective's
            // progress if there is a current objective and a player.
            string why = gm.won ? "" : (!gm.gameOver ? "none" : gm.failReason != null ? "time" : "death") + at;
            outcome = new Outcome(gm.won, host.Time - start, Math.Max(0, gm.healthvalupdatedtavin), gm.requiredCoins, clock, why);
        }
        folder.Dispose();
        return outcome;
    }
}
