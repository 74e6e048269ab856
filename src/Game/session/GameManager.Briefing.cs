using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    public GameObject? activeLevel;
    public GameObject? missionInstructionBox;
    public Text? missionText;
    public GameObject? pauseButton;
    public GameObject? zoombtn;

    private const float TypingInterval = 0.04f;

    /// <summary>True on another try at the level just lost (TRY AGAIN): the briefing is not shown again.</summary>
    public bool retrying;
    private Coroutine? briefing;
    private Coroutine? typing;

    /// <summary>
    /// What the objective panel's START begins: the briefing in level mode; false in the open modes, which have
    /// none, and on a second try, where the player has read it already and the count starts at once.
    /// </summary>
    public bool startBriefing()
    {
        if (mode != 1) return false;
        if (retrying)
        {
            releaseMissionObjects();
            show(pauseButton, true);
            return false;
        }
        briefing = StartCoroutine(LevelAnims());
        return true;
    }

    /// <summary>Reads and clears the mark TRY AGAIN leaves for the next load of this level.</summary>
    private void readRetry()
    {
        int level = Data.getstoredInt(Data._selectedLevelNo);
        retrying = mode == 1 && level > 0 && PlayerPrefs.GetInt(UIManager.RetryKey) == level;
        PlayerPrefs.SetInt(UIManager.RetryKey, 0);
    }

    /// <summary>A click or Space during the briefing: its shots end, the whole text shows and OK can be pressed at once.</summary>
    public void skipBriefing()
    {
        var record = levelStats;
        if (record == null || missionInstructionBox == null || !missionInstructionBox.activeInHierarchy) return;
        StopCoroutine(briefing);
        StopCoroutine(typing);
        if (missionText != null) missionText.text = record.missionText;
        foreach (var scene in record.animScene) show(scene, false);
        if (record.animScene.Length > 0 && activeLevel != null && activeLevel.transform.childCount > 0) activeLevel.transform.GetChild(0).gameObject.SetActive(false);
        briefingDone(record);
    }

    /// <summary>The briefing: the level's scenes one after another while its mission text types alongside.</summary>
    public IEnumerator LevelAnims()
    {
        var record = levelStats;
        if (record == null) yield break;
        typing = StartCoroutine(Typer(record.missionText));
        if (record.animScene.Length > 0)
        {
            for (int i = 0; i < record.animScene.Length; i++)
            {
                show(record.animScene[i], true);
                yield return new WaitForSeconds(i < record.scenesTime.Length ? record.scenesTime[i] : 0f);
                show(record.animScene[i], false);
            }
            if (activeLevel != null && activeLevel.transform.childCount > 0) activeLevel.transform.GetChild(0).gameObject.SetActive(false);
        }
        briefingDone(record);
        yield return null;
    }

    private void briefingDone(LevelStats record)
    {
        var ok = record.okbtn != null ? record.okbtn.GetComponent<Button>() : null;
        if (ok != null) ok.interactable = true;
        show(pauseButton, true);
    }

    /// <summary>Types the instruction into the mission dialog one character at a time, with a click for each.</summary>
    public IEnumerator Typer(string instruction)
    {
        show(missionInstructionBox, true);
        var click = missionText != null ? missionText.GetComponent<AudioSource>() : null;
        // Characters fall due every interval of game time; a slow frame types the ones it owes, so the pace
        // does not depend on the frame rate.
        float clock = 0f;
        int typed = 0;
        while (typed <= instruction.Length)
        {
            yield return null;
            clock += Time.deltaTime;
            for (; typed < instruction.Length && clock >= TypingInterval * (typed + 1); typed++)
            {
                if (click != null) click.Play();
                if (missionText != null) missionText.text += instruction[typed];
            }
            if (typed == instruction.Length && clock >= TypingInterval * (typed + 1)) yield break;
        }
    }

    /// <summary>Closes the mission dialog: the mission object appears; the clock starts with the mission, at GO.</summary>
    public void DeactiveMissionDialog()
    {
        show(missionInstructionBox, false);
        releaseMissionObjects();
    }

    private void releaseMissionObjects()
    {
        if (levelStats != null) show(levelStats.gangseterCar, true);
        show(zoombtn, true);
    }
}
