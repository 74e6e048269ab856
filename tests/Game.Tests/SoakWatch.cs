/*
 * Collects coverage and checks invariants for a randomly played game. The owner creates it with a
 * running host and calls AfterFrame once a frame; that call reads the host's scene, store, log and
 * objects, adds labels to Reached and passes each condition to Check. Scene, wallet and log are
 * looked at in every scene, while InPlay runs only in GamePlay with a live GameManager. Broken
 * acts as a latch: once it is set, later frames return at once, so Reached stops growing too.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using MechShift.Engine.Hosting;
using MechShift.Game.enemies;
using MechShift.Game.save;
using MechShift.Game.platform.droids;
using MechShift.Game.session;

namespace GameTests;

/// <summary>
/// Watches a random player's run frame by frame: what it has reached (forms, enemies, the shop, ads) and the
/// invariants of play, of which the first one broken is kept.
/// </summary>
internal sealed class SoakWatch
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;
    private static readonly string[] Scenes = { "Boot", "MainMenu", "GamePlay" };

    private readonly HeadlessHost host;
    /// <summary>
    /// Sampled once at construction. A store that starts with a negative wallet, or with a billion
    /// or more, is exempt from the wallet check for the whole run, because a bad start would
    /// otherwise be reported as a fault of play.
    /// </summary>
    private readonly bool saneWallet;
    /// <summary>
    /// Index of the first log line not yet scanned. It starts at 0, so lines logged before this
    /// object existed are read on the first frame.
    /// </summary>
    private int seenLogLines;

    public SoakWatch(HeadlessHost host)
    {
        this.host = host;
        saneWallet = host.Store.GetInt(Data._totoalcurrency) is >= 0 and < 1_000_000_000;
    }

    /// <summary>The forms, enemy kinds, shop and ad screens seen so far.</summary>
    public HashSet<string> Reached { get; } = new(StringComparer.Ordinal);

    /// <summary>The first invariant that did not hold, with the frame; null while all hold.</summary>
    public string? Broken { get; private set; }

    public void AfterFrame(int frame)
    {
        if (Broken is not null) return;
        string scene = host.ActiveSceneName;
        Check(Scenes.Contains(scene), $"the active scene is '{scene}'", frame);
        int wallet = host.Store.GetInt(Data._totoalcurrency);
        Check(!saneWallet || wallet >= 0, $"the wallet went to {wallet}", frame);
        for (int i = seenLogLines; i < host.LogLines.Count; i++)
        {
            if (host.LogLines[i].Contains("Interstitial ad opening.", StringComparison.Ordinal)) Reached.Add("ad: interstitial");
            if (host.LogLines[i].Contains("Reward ad opening.", StringComparison.Ordinal)) Reached.Add("ad: rewarded");
        }
        seenLogLines = host.LogLines.Count;
        if (scene == "MainMenu" && host.Find("Shop") is { activeInHierarchy: true }) Reached.Add("shop");
        if (scene == "GamePlay" && GameManager.instance is { } gm) InPlay(gm, frame);
    }

    private void InPlay(GameManager gm, int frame)
    {
        var forms = new[] { ("robot", gm.robotPlayer), ("car", gm.carPlayer), ("drone", gm.dronePlayer), ("dragon", gm.dragonPlayer) };
        var live = forms.Where(f => f.Item2 != null && f.Item2.gameObject.activeInHierarchy).Select(f => f.Item1).ToArray();
        // An active effect object is the sign that a transformation is running. Together the two
        // checks below allow zero or one live form during the effect, and exactly one outside it.
        bool transforming = new[] { gm.RobotToCarTransformation, gm.CarToRobotTransformation, gm.RobotToDroneTransformation,
            gm.DroneToRobotTransformation, gm.RobotToDragonTransformation, gm.DragonToRobotTransformation }.Any(e => e != null && e.activeSelf);
        Check(live.Length <= 1, "more than one form is controllable: " + string.Join(", ", live), frame);
        Check(transforming || live.Length == 1, "no form is controllable outside a transformation", frame);
        foreach (var f in live) Reached.Add("form: " + f);

        int score = host.Store.GetInt(Data._currency);
        var shown = new[] { gm.currencyText, gm.currencyTextsurvivalmode }.Where(t => t != null && t.gameObject.activeInHierarchy);
        foreach (var t in shown) Check(t!.text == score.ToString(CultureInfo.InvariantCulture), $"the score text says {t.text}, the store {score}", frame);
        if (gm.HealthSlider is { } bar && bar.gameObject.activeInHierarchy && gm.missionStarted)
        {
            // The slider cannot show a value outside its own range, so the health is clamped
            // before comparing: with a range of 0 to 100, a health of -5 must show as 0.
            float health = Math.Clamp(gm.healthvalupdatedtavin, bar.minValue, bar.maxValue);
            Check(Math.Abs(bar.value - health) < 0.5f, $"the health bar shows {bar.value}, the health is {gm.healthvalupdatedtavin}", frame);
        }
        // Droids are told apart by how they move.
        foreach (var enemy in host.FindObjectsOfType<DamageManager>())
            if (!enemy.isPlayer && enemy.gameObject.activeInHierarchy && enemy.GetComponent<MovementMotor>() is { } motor)
                Reached.Add("enemy: " + motor.GetType().Name);
    }

    /// <summary>
    /// Keeps the first failure only, so a later broken rule in the same frame cannot overwrite it.
    /// </summary>
    private void Check(bool holds, string what, int frame)
    {
        if (!holds && Broken is null) Broken = $"frame {frame} in {host.ActiveSceneName}: {what}";
    }
}
