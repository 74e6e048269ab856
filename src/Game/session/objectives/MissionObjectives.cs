namespace MechShift.Game.session.objectives;

/// <summary>
/// The goals of the level being played. Each frame of the mission it checks them, tells the HUD how far each has
/// come and, when one is reached, says so and runs the session's win test (which wants them all met).
/// </summary>
public sealed class MissionObjectives : MonoBehaviour
{
    public List<MissionObjective> objectives = new();
    /// <summary>Whether the points target has to be reached as well; a mission that only asks to hold out does not.</summary>
    public bool pointsNeeded = true;
    /// <summary>The HUD's progress lines, one per goal.</summary>
    public Text? progressText;
    /// <summary>Shown for a moment when a goal is reached.</summary>
    public GameObject? doneFlash;

    /// <summary>The marked enemies out in the city now.</summary>
    public readonly List<ObjectiveTarget> live = new();
    private readonly Dictionary<string, int> kills = new();

    /// <summary>How many marked enemies of a group have died this level.</summary>
    public int killsOf(string group) => kills.TryGetValue(group, out int n) ? n : 0;

    public void killed(string group) => kills[group] = killsOf(group) + 1;

    public bool allMet => objectives.TrueForAll(o => o.met);

    /// <summary>The first goal not yet reached: the one the markers point to.</summary>
    public MissionObjective? current => objectives.Find(o => !o.met);

    /// <summary>The sentence the objective panel and the briefing show: every order, in turn.</summary>
    public string orders => string.Join(", then ", objectives.Select(o => o.order));

    protected override void Update() => refresh(Time.deltaTime);

    /// <summary>Checks the goals after <paramref name="dt"/> seconds of play; the session also calls it when the clock runs out.</summary>
    public void refresh(float dt)
    {
        var gm = GameManager.instance;
        if (gm == null || objectives.Count == 0) return;
        var player = gm.CurrentPlayer != null ? gm.CurrentPlayer.transform.position : Vector3.Zero;
        bool reached = false;
        // Before the start the lines already say what is asked, and after the end what was done; only play counts.
        foreach (var objective in objectives)
        {
            if (!gm.missionStarted || gm.gameOver || objective.met || !objective.check(player, dt, gm.timeRanOut)) continue;
            reached = true;
            if (doneFlash != null) doneFlash.SetActive(true);
            gm.reachedObjective(objective);
        }
        float timeLeft = gm.timerRef != null ? gm.timerRef.timeLeft : 0f;
        if (progressText != null && changed(player, timeLeft, gm.levelScore, gm.requiredCoins))
            progressText.text = progressLines(player, timeLeft, gm.levelScore, gm.requiredCoins);
        if (reached) gm.checkLevelData();
    }

    // What the lines showed last, one figure per goal then the points, so a frame that changes none builds no text.
    private long[] lastShown = Array.Empty<long>();
    private Text? shownOn;

    private bool changed(Vector3 player, float timeLeft, int score, int target)
    {
        int n = objectives.Count;
        bool differs = shownOn != progressText || lastShown.Length != n + 2;
        if (differs) (lastShown, shownOn) = (new long[n + 2], progressText);
        for (int i = 0; i <= n + 1; i++)
        {
            long now = i < n ? objectives[i].shown(player, timeLeft) : i == n ? (pointsNeeded ? score : long.MinValue) : target;
            if (lastShown[i] == now) continue;
            lastShown[i] = now;
            differs = true;
        }
        return differs;
    }

    /// <summary>One line per goal, then the points when the mission wants them too.</summary>
    public string progressLines(Vector3 player, float timeLeft, int score, int target)
    {
        var lines = objectives.Select(o => o.progress(player, timeLeft));
        if (pointsNeeded) lines = lines.Append(score >= target ? "points: done" : "points " + score.ToString(Invariant) + "/" + target.ToString(Invariant));
        return string.Join("\n", lines);
    }

}
