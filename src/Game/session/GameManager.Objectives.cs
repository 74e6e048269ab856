using MechShift.Game.session.objectives;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    /// <summary>The mission's goals; none in the open modes, where points decide nothing either.</summary>
    public MissionObjectives? objectives;
    /// <summary>True once the mission clock has run out.</summary>
    public bool timeRanOut;
    /// <summary>What the loss dialog says went wrong, when it was not the player's robot being destroyed.</summary>
    public string? failReason;

    /// <summary>Whether what the mission asks is done: its goals all met, and its points reached where it wants them.</summary>
    private bool missionDone(int score)
    {
        if (objectives == null || objectives.objectives.Count == 0) return score >= requiredCoins;
        return objectives.allMet && (!objectives.pointsNeeded || score >= requiredCoins);
    }

    /// <summary>Raised when a mission goal is reached: the hook for its sound.</summary>
    public event Action<MissionObjective>? objectiveDone;
    /// <summary>Raised with 5, 4, 3, 2, 1 as the GET READY count shows them, then 0 at GO: the hook for the count's sound.</summary>
    public event Action<int>? countdownTick;
    /// <summary>Raised once when the mission clock falls to its last seconds (<see cref="Timer.lowTime"/>): the hook for a warning sound.</summary>
    public event Action? timeRunningLow;

    public void reachedObjective(MissionObjective objective) => objectiveDone?.Invoke(objective);

    public void countedDown(int number) => countdownTick?.Invoke(number);

    /// <summary>The level's score so far.</summary>
    public int levelScore => Data.getstoredInt(Data._currency);

    private void listenToClock()
    {
        if (timerRef == null) return;
        timerRef.ranOut += onTimeUp;
        timerRef.runningLow += () => timeRunningLow?.Invoke();
    }

    /// <summary>The clock ran out: a mission that asked to hold out is won, any other one is lost.</summary>
    private void onTimeUp()
    {
        if (gameOver || mode != 1) return;
        timeRanOut = true;
        if (objectives != null) objectives.refresh(0f);
        if (gameOver) return;
        failReason = "TIME UP!";
        callLevelFailed();
    }
}
