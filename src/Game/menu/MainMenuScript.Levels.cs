using MechShift.Game.scene_behaviours;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public GameObject? _Levels;
    public GameObject[] levelSelectionPanelPos1 = Array.Empty<GameObject>();
    public GameObject[] levelSelectionPanelPos2 = Array.Empty<GameObject>();
    public GameObject? _nextButtonForLevels, _previousButtonForLevels;

    /// <summary>Opens the entries up to the highest unlocked level, locks the rest and marks the highest.</summary>
    public void _activeLevelSelection()
    {
        int u = Data.getstoredInt(Data._unlockedLevelNo);
        if (u == 0)
        {
            u = 1;
            Data.setstoredInt(Data._unlockedLevelNo, 1);
        }
        if (_Levels == null) return;
        var entries = _Levels.transform.Children;
        for (int k = 0; k < entries.Count; k++)
        {
            var entry = entries[k];
            bool open = k < u;
            Child(entry, 1).Alive()?.SetActive(false);
            if (entry.GetComponent<Button>() is { } button) button.enabled = open;
            if (entry.GetComponent<_tweenControllerForUi>() is { } tween) tween.enabled = open;
            Child(entry, 3).Alive()?.SetActive(!open);
        }
        if (u - 1 < entries.Count) Child(entries[u - 1], 1).Alive()?.SetActive(true);
    }

    public void _nextLevels() => ShowLevelPage(2);

    public void _previousLevels() => ShowLevelPage(1);

    private void ShowLevelPage(int page)
    {
        foreach (var o in levelSelectionPanelPos1) o.Alive()?.SetActive(page == 1);
        foreach (var o in levelSelectionPanelPos2) o.Alive()?.SetActive(page == 2);
        _nextButtonForLevels.Alive()?.SetActive(page == 1);
        _previousButtonForLevels.Alive()?.SetActive(page == 2);
    }

    public void _selectThelevel(int level)
    {
        Data.setstoredInt(Data._selectLevelNo, level);
        selectLevelMoveTonxt();
        SendEvent("Select_Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void selectLevelMoveTonxt()
    {
        Data.setstoredInt(Data._selectedLevelNo, Data.getstoredInt(Data._selectLevelNo));
        LevelSelection.Alive()?.SetActive(false);
        LoadingDailog.Alive()?.gameObject.SetActive(true);
        StartCoroutine(Loading("GamePlay"));
    }

    private static GameObject? Child(Transform parent, int index) => index < parent.childCount ? parent.GetChild(index).gameObject : null;
}
