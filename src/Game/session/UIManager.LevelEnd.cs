/*
 * Ends a level: GameOverUI, run as a coroutine, waits out a delay, shows the win or the loss,
 * mutes the level's audio and takes a time hold. A win pays the wallet, then unlocks the next
 * level or, on the last one, rearranges the dialog. A loss branches on the stored mode to choose
 * its texts, counters and records. The gameOverOnce flag lets one result through, and RaceDirector
 * clears it at the finish so that a later loss is ignored.
 */
using MechShift.Game.platform.analytics;
using MechShift.Game.save;
using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.session;

public sealed partial class UIManager
{

    /// <summary>The end-of-level sequence: after the delay the first result reported is shown, later ones change nothing.</summary>
    public IEnumerator GameOverUI(bool result, float delayTime)
    {
        // Cleared before the wait, so the pause key cannot open the pause dialog during the delay.
        if (session != null) session.uiActive = false;
        yield return new WaitForSeconds(delayTime);
        // Tested after the wait, so of two overlapping reports the one whose delay ends first is
        // shown.
        if (!gameOverOnce) yield break;
        gameOverOnce = false;
        if (result) showWin();
        else showLoss();
        StopAllAudios();
        // The level's end holds time for good: closing a pause or a panel afterwards must not start play again.
        TimeHolds.Hold(this);
    }

    public void UnlockLevel()
    {
        int unlocked = Data.getstoredInt(Data._unlockedLevelNo);
        if (unlocked >= 40)
        {
            PlayerPrefs.SetInt("aa", 1);
            return;
        }
        // Replaying an earlier level unlocks nothing: with 7 unlocked, winning 7 stores 8, while
        // winning 3 leaves 7.
        if (Data.getstoredInt(Data._selectedLevelNo) == unlocked) Data.setstoredInt(Data._unlockedLevelNo, unlocked + 1);
    }

    private void showWin()
    {
        show(WinDialouge, true);
        var gm = session;
        string score = Data.getstoredInt(Data._currency).ToString(Invariant);
        if (gm != null)
        {
            if (gm.currencyText != null) gm.currencyText.text = score;
            if (gm.currencyTextsurvivalmode != null) gm.currencyTextsurvivalmode.text = score;
        }
        // Paid before the stored total is read for its label; the other order could show a stale
        // total.
        Data.addToWallet(500);
        if (gm != null && gm.TotalcurrencyText != null) gm.TotalcurrencyText.text = Data.getstoredInt(Data._totoalcurrency).ToString(Invariant);
        // NextLevel would select level 41 here, so its button is hidden and the other two move to
        // their alternative positions.
        if (Data.getstoredInt(Data._selectedLevelNo) == LastLevel)
        {
            show(Next, false);
            if (restartPos != null && restart != null) restart.position = restartPos.position;
            if (homePos != null && home != null) home.position = homePos.position;
        }
        else UnlockLevel();
        GameAnalytics.Send("Complete_Level" + levelNumber);
    }

    private void showLoss()
    {
        show(LoseDialouge, true);
        var gm = session;
        if (gm != null && gm.myAudio != null && loseAud != null) gm.myAudio.PlayOneShot(loseAud);
        // Only mode 2 touches the survival records; a mode outside 1 to 3 leaves the dialog's
        // items as they were.
        switch (Data.getstoredInt(Data.mode))
        {
            case 2:
                showOpenModeLoss();
                increment(Data.countSurvival);
                showElapsedTime();
                showSurvivalRecord();
                break;
            case 3:
                showOpenModeLoss();
                GameAnalytics.Send("Failed_Level" + levelNumber);
                increment(Data.countdriving);
                showElapsedTime();
                break;
            case 1:
                show(survivalModeItems, false);
                show(levelfailedobject, true);
                if (gm != null && gm.failReason != null && levelfailedobject != null && levelfailedobject.GetComponent<Text>() is { } reason)
                    reason.text = gm.failReason;
                break;
        }
    }

    private void showOpenModeLoss()
    {
        show(survivalModeItems, true);
        show(levelfailedobject, false);
    }

    /// <summary>Keeps the run's time and wave where they are records and shows them beside the bests.</summary>
    private void showSurvivalRecord()
    {
        var gm = session;
        if (gm == null) return;
        float time = gm.missionSeconds;
        int wave = gm.survivalWaves != null ? gm.survivalWaves.wave : 0;
        // Recorded before the label is checked, so a run counts even without one, and before the
        // bests are read back, so a new best appears in its own line.
        bool newBest = ModeRecords.recordSurvival(time, wave);
        if (survivalRecord == null) return;
        survivalRecord.text = (newBest ? "NEW BEST!   " : "") + "WAVE " + wave.ToString(Invariant) + "   BEST "
            + TimeText.MinutesSeconds((int)ModeRecords.survivalBestTime(), " : ") + ", WAVE " + ModeRecords.survivalBestWave().ToString(Invariant);
    }

    private void increment(string key) => Data.setstoredInt(key, Data.getstoredInt(key) + 1);

    private void showElapsedTime()
    {
        timeEnd = LocalClock.Now;
        _timeSpan = timeEnd - timeStart;
        if (session != null && session.timedetails != null)
            session.timedetails.text = TimeText.MinutesSeconds(_timeSpan.Minutes * 60 + _timeSpan.Seconds, " : ");
    }

    private static string levelNumber => session != null ? session.levelNo.ToString(Invariant) : "0";
}
