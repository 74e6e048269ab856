/*
 * Drives a headless game with seeded random input and fails on an exception, an error line in the
 * log or a broken invariant. The theory row picks the scene, the stored mode and level, and the
 * seed; Play sets up the store, loads the scene and calls Act between frames while SoakWatch
 * checks each one. Every kind of fault comes back as one string, so a single path keeps the input
 * recording and reports how to replay it.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using MechShift.Engine.Hosting;
using MechShift.Engine.UI;
using MechShift.Game.save;
using Xunit;

namespace GameTests;

/// <summary>
/// A random player hammering every reachable button, axis and key, with pauses, from several starting
/// points and stored states: no component may throw, nothing may log an error, and the invariants of play
/// hold every frame (see <see cref="SoakWatch"/>).
/// </summary>
[Trait("Category", "System")]
public class SoakTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    private static readonly string[] Axes = { DesktopBindings.Vertical, DesktopBindings.Horizontal, DesktopBindings.MouseX, DesktopBindings.MouseY };

    private static readonly string[] Buttons =
    {
        DesktopBindings.Fire1, DesktopBindings.Descend, DesktopBindings.Climb, DesktopBindings.Run, DesktopBindings.YawLeft, DesktopBindings.YawRight,
        DesktopBindings.Transform1, DesktopBindings.Transform2, DesktopBindings.Transform3, DesktopBindings.Transform4, DesktopBindings.Jump, DesktopBindings.Special, DesktopBindings.Pause,
    };

    [Theory]
    [InlineData("Boot", -1, 0, false, 1)]
    [InlineData("MainMenu", -1, 0, false, 2)]
    [InlineData("MainMenu", 3, 999, true, 3)]
    [InlineData("GamePlay", 0, 1, false, 4)]
    [InlineData("GamePlay", 1, 0, false, 5)]
    [InlineData("GamePlay", 2, -3, true, 6)]
    [InlineData("GamePlay", 3, 999, false, 7)]
    [InlineData("GamePlay", 1, 999, true, 8)]
    public void RandomPlayNeverFaults(string scene, int mode, int level, bool oddStore, int seed)
    {
        // Declared before the game, so it is disposed after it; the recording must be moved out
        // before this method ends.
        using var temp = new TempDataFolder();
        var record = Path.Combine(temp.Path, "run.rec");
        string? fault = null;
        // The inner block disposes the game before the recording is moved. Exceptions are rethrown
        // so that a throwing component ends the run here instead of passing as a log line.
        using (var game = new GameFixture(seed, o => { o.RethrowExceptions = true; o.RecordFile = record; }))
        {
            try { fault = Play(game.Host, scene, mode, level, oddStore, seed); }
            catch (Exception e) { fault = e.ToString(); }
        }
        if (fault is null) return;
        // Keep the run's input so the failure can be watched: the app replays it in the window.
        var kept = Path.Combine(Path.GetTempPath(), "mechshift-soak-failures", $"{scene}-mode{mode}-level{level}-seed{seed}.rec");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Move(record, kept, true);
        Assert.Fail($"{fault}\nWatch this run with: bash scripts/run.sh --replay {kept}");
    }

    /// <summary>Plays the random player for a while; returns the errors it logged, or null.</summary>
    private static string? Play(HeadlessHost host, string scene, int mode, int level, bool oddStore, int seed)
    {
        // A mode of -1 leaves the store untouched, so level is ignored and the scene meets a store
        // without first-start values.
        if (mode >= 0)
        {
            Data.writeFirstStartValues();
            host.Store.SetInt(Data.mode, mode);
            host.Store.SetInt(Data._selectedLevelNo, level);
        }
        // Comes after the first-start values, which could otherwise overwrite these, and before
        // the scene loads, so its start-up code already meets them.
        if (oddStore) StoreOddValues(host.Store);
        host.LoadScene(scene);

        var random = new Random(seed);
        var watch = new SoakWatch(host);
        var pressed = new HashSet<string>(StringComparer.Ordinal);
        bool paused = false;
        // A move every fourth frame gives 375 moves; the frames between let the game react to
        // each.
        for (int frame = 0; frame < 1500; frame++)
        {
            if (frame % 4 == 0) Act(host, random, pressed, ref paused);
            host.RunFrames(1);
            watch.AfterFrame(frame);
        }
        // A run may end while paused, so play is resumed for five last frames. The watch does not
        // see these, but errors logged in them still count.
        if (paused) host.SetApplicationPaused(false);
        host.RunFrames(5);

        var errors = host.LogLines.Where(l => l.Contains("error:", StringComparison.OrdinalIgnoreCase)).ToArray();
        if (watch.Broken is { } broken) return "an invariant broke at " + broken;
        return errors.Length == 0 ? null : string.Join("\n", errors);
    }

    /// <summary>One random move; buttons not pressed before are preferred, so the player gets round every screen.</summary>
    private static void Act(HeadlessHost host, Random random, HashSet<string> pressed, ref bool paused)
    {
        // One roll picks the move: 0-44 clicks a button, 45-69 sets an axis, 70-91 presses or
        // releases a key, 92-95 toggles the pause and 96-99 clears all input.
        int roll = random.Next(100);
        if (roll < 45)
        {
            var buttons = host.FindObjectsOfType<Button>().Where(b => b.IsInteractable()).ToArray();
            var fresh = buttons.Where(b => !pressed.Contains(b.gameObject.Path)).ToArray();
            // The second draw happens only while unpressed buttons exist, so the sequence of draws
            // depends on what is on screen. Seven times in ten the choice is among those;
            // otherwise any interactable button may be pressed again.
            var pool = fresh.Length > 0 && random.Next(10) < 7 ? fresh : buttons;
            if (pool.Length == 0) return;
            var button = pool[random.Next(pool.Length)];
            pressed.Add(button.gameObject.Path);
            host.Click(button);
        }
        else if (roll < 70) host.Input.SetAxis(Axes[random.Next(Axes.Length)], (float)(random.NextDouble() * 2 - 1));
        else if (roll < 92) host.Input.SetButton(Buttons[random.Next(Buttons.Length)], random.Next(2) == 0);
        else if (roll < 96)
        {
            paused = !paused;
            host.SetApplicationPaused(paused);
        }
        else host.Input.Reset();
    }

    /// <summary>Values a hand-edited or older save could hold.</summary>
    private static void StoreOddValues(MechShift.Engine.Storage.KeyValueStore store)
    {
        store.SetInt(Data.selectedRobot, 99);
        store.SetInt(Data.selectedGun, -4);
        store.SetInt(Data._unlockedLevelNo, 999);
        store.SetInt(Data._totoalcurrency, int.MaxValue);
        store.SetFloat(Data._senstivity, -7f);
        store.SetFloat(Data.soundsVol, 40f);
        store.SetFloat(Data.musicVol, float.NaN);
        store.SetInt(Data.city, -2);
        store.SetInt(Data.countSurvival, -1);
    }
}
