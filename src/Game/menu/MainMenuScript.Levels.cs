using MechShift.Game.scene_behaviours;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public GameObject? _Levels;
    public GameObject[] levelSelectionPanelPos1 = Array.Empty<GameObject>();
    public GameObject[] levelSelectionPanelPos2 = Array.Empty<GameObject>();
    public GameObject? _nextButtonForLevels, _previousButtonForLevels;

    /// <summary>Opens the entries up to the highest unlocked level, locks the rest and marks the highest, where the keyboard's focus starts.</summary>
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
            // The keyboard's focus starts on the next level to play.
            if (entry.GetComponent<Button>() is { } button) (button.enabled, button.focusFirst) = (open, k == u - 1);
            if (entry.GetComponent<_tweenControllerForUi>() is { } tween) tween.enabled = open;
            Child(entry, 3).Alive()?.SetActive(!open);
        }
        if (u - 1 < entries.Count) Child(entries[u - 1], 1).Alive()?.SetActive(true);
    }

    /// <summary>The city map's stops, one a level, and how a done, the next and a locked stop look.</summary>
    public Button?[] mapStops = Array.Empty<Button?>();
    public Color mapDoneColor, mapNextColor, mapLockedColor;

    /// <summary>Marks every stop of the city map done, next or locked, and lets only the open ones be chosen.</summary>
    public void showMapStops()
    {
        int open = Math.Max(1, Data.getstoredInt(Data._unlockedLevelNo));
        for (int k = 0; k < mapStops.Length; k++)
        {
            if (mapStops[k].Alive() is not { } stop) continue;
            int level = k + 1;
            stop.interactable = level <= open;
            if (stop.targetGraphic.Alive() is { } look) look.color = level < open ? mapDoneColor : level == open ? mapNextColor : mapLockedColor;
        }
    }

    /// <summary>Plays the highest open level: the map's play button.</summary>
    public void playNextLevel() => _selectThelevel(Math.Clamp(Data.getstoredInt(Data._unlockedLevelNo), 1, Math.Max(1, mapStops.Length)));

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
        // The owned modes call this without a level choice, so they start with whatever
        // _selectLevelNo last held.
        Data.setstoredInt(Data._selectedLevelNo, Data.getstoredInt(Data._selectLevelNo));
        LevelSelection.Alive()?.SetActive(false);
        LoadingDailog.Alive()?.gameObject.SetActive(true);
        StartCoroutine(Loading("GamePlay"));
    }

    /// <summary>
    /// Gives null for a child that isn't there, which lets an entry with fewer children pass
    /// through the callers' null checks.
    /// </summary>
    private static GameObject? Child(Transform parent, int index) => index < parent.childCount ? parent.GetChild(index).gameObject : null;
}
