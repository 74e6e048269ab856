using System;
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
/// Lets the autopilot play levels headless with a fixed seed (levels 1, 5, 10 and 19 unless others are named) and
/// prints, for each, whether it was won or lost, how long it took from the mission start and the health left.
/// </summary>
internal static class DifficultyBenchmark
{
    private const float GiveUpSeconds = 900f;

    public static int Run(string[] args)
    {
        var levels = args.Length > 0 ? args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : new[] { 1, 5, 10, 19 };
        Console.WriteLine("difficulty: autopilot, seed 7, 30 frames a second of game time");
        Console.WriteLine("  level  result  seconds  health  target  score");
        foreach (int level in levels) Play(level);
        return 0;
    }

    private static void Play(int level)
    {
        var dir = Path.Combine(Path.GetTempPath(), "mechshift-difficulty-" + Guid.NewGuid().ToString("N"));
        using (var host = MechShiftGame.CreateHeadless(new GameHostOptions { DataDirectory = dir, Seed = 7, FrameTime = 1f / 30, Autoplay = true }))
        {
            var data = _storeKeysController.shared;
            data.writeFirstStartValues();
            host.Store.SetInt(data.mode, 1);
            host.Store.SetInt(data._selectedLevelNo, level);
            host.Store.SetInt(cutsceneController.SeenKey, 1);
            host.LoadScene("GamePlay");
            // Only the level's autopilot plays: the menu's scripted player would leave after its own time.
            var menuPlayer = host.FindObjectOfType<Autoplay>();
            if (menuPlayer != null) menuPlayer.playSeconds = float.MaxValue;
            var gm = host.FindObjectOfType<GameManager>()!;
            host.RunUntil(() => gm.missionStarted, 60f);
            float start = host.Time;
            host.RunUntil(() => gm.gameOver, GiveUpSeconds);
            string result = !gm.gameOver ? "none" : gm.healthvalupdatedtavin > 0 ? "won" : "lost";
            int score = host.Store.GetInt(data._currency);
            Console.WriteLine($"  {level,5}  {result,6}  {host.Time - start,7:F0}  {Math.Max(0, gm.healthvalupdatedtavin),6}  {gm.requiredCoins,6}  {score,5}");
        }
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
