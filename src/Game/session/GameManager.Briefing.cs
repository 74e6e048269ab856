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

    /// <summary>What the objective panel's START begins: the briefing in level mode; false in the open modes, which have none.</summary>
    public bool startBriefing()
    {
        if (mode != 1) return false;
        StartCoroutine(LevelAnims());
        return true;
    }

    /// <summary>The briefing: the level's scenes one after another while its mission text types alongside.</summary>
    public IEnumerator LevelAnims()
    {
        var record = levelStats;
        if (record == null) yield break;
        StartCoroutine(Typer(record.missionText));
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
        var ok = record.okbtn != null ? record.okbtn.GetComponent<Button>() : null;
        if (ok != null) ok.interactable = true;
        show(pauseButton, true);
        yield return null;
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

    /// <summary>Closes the mission dialog: the mission object appears and the countdown starts.</summary>
    public void DeactiveMissionDialog()
    {
        show(missionInstructionBox, false);
        if (levelStats != null) show(levelStats.gangseterCar, true);
        StartLevel();
        show(zoombtn, true);
    }
}
