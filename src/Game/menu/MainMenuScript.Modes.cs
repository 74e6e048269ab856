/*
 * Moves the player between the menu's panels and into the gameplay scene: from the robot screen to
 * the modes, then to the level list or straight into play. Mode 1 opens the level list, while the
 * other modes start only when their stored owned flag is 1 and otherwise lead to a purchase. Both
 * routes into play go through selectLevelMoveTonxt, which starts the Loading coroutine.
 */
using System.Globalization;
using MechShift.Game.ads;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public void selectmode(int mode)
    {
        Data.setstoredInt(Data.mode, mode);
        switch (mode)
        {
            case 1:
                ModeSelection.Alive()?.SetActive(false);
                LevelSelection.Alive()?.SetActive(true);
                triggerads(0);
                SendEvent("Level_Mode_Click");
                break;
            case 2:
                if (Data.getstoredInt(Data.modepurchased) == 1) PlayOwnedMode();
                else purchaseMode();
                SendEvent("Survival_Mode_Click");
                break;
            // Takes every mode number other than 1 and 2, not just 3.
            default:
                if (Data.getstoredInt(Data.modepurchased3) == 1) PlayOwnedMode();
                else purchaseMode3();
                SendEvent("Racing_Mode_Click");
                break;
        }
    }

    private void PlayOwnedMode()
    {
        // Plays the level number last stored under _selectLevelNo, because the level list is
        // skipped here.
        selectLevelMoveTonxt();
        triggerads(0);
    }

    /// <summary>The loading overlay with an interstitial behind it; <paramref name="id"/> names the caller and changes nothing.</summary>
    public void triggerads(int id) => AdsController.Registered.Alive()?.ShowInterstitialWithLoading();

    public void purchaseMode() => PurchaseMode("SURVIVAL MODE", Data.modepurchased, mode2lock);

    public void purchaseMode3() => PurchaseMode("RACING MODE", Data.modepurchased3, mode3lock);

    /// <summary>Unlocks a mode for its price once the player says yes; the mode does not start until its button is pressed again.</summary>
    private void PurchaseMode(string name, string ownedKey, GameObject? lockIcon) => askToBuy(name, ModePrice, () =>
    {
        // A wallet below 5000 makes askToBuy run this at once, so TrySpend shows the coin popup
        // and nothing is unlocked.
        if (!TrySpend(ModePrice)) return;
        givereward.Alive()?.Play();
        Data.setstoredInt(ownedKey, 1);
        lockIcon.Alive()?.SetActive(false);
    });

    public void PlayButton()
    {
        PlayClickSound();
        triggerads(0);
        // Robot 0 is the fallback of chosenRobot, so it must be stored as owned before the lock
        // check below reads its key.
        Data.setstoredString(Data.robotKey(0), "true");
        // The screen opens on the robot in use, so SELECT keeps it rather than quietly going back to the first.
        counterRobo = chosenRobot();
        ApplyRobotSkin(counterRobo);
        robotSelection.Alive()?.SetActive(true);
        _checkLockedUnLockedrobot();
        MainMenu.Alive()?.SetActive(false);
        if (_cutScene != null)
        {
            _cutScene.SetActive(false);
            _cam.Alive()?.SetActive(true);
            // The children are switched off one by one as well, so reactivating the parent alone
            // would not bring them back.
            foreach (var child in _cutScene.transform.Children) child.gameObject.SetActive(false);
        }
    }

    /// <summary>Loads a scene in the background, writing its progress (0 to 100) into the loading text each frame.</summary>
    public IEnumerator Loading(string LevelName)
    {
        var load = SceneManager.LoadSceneAsync(LevelName);
        if (load is null) yield break;
        while (!load.isDone)
        {
            // Treats 0.9 as fully loaded: progress 0.45 gives 0.5 and shows 50, and from 0.9 up
            // the clamp holds the text at 100.
            float p = Mathf.Clamp01(load.progress / 0.9f);
            if (loadingText != null) loadingText.text = Mathf.RoundToInt(p * 100f).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
    }

    public void backtorobotselection()
    {
        ModeSelection.Alive()?.SetActive(false);
        robotSelection.Alive()?.SetActive(true);
    }

    /// <summary>
    /// Goes back to the mode panel; the gun panel is not touched.
    /// </summary>
    public void backTogunselection()
    {
        LevelSelection.Alive()?.SetActive(false);
        ModeSelection.Alive()?.SetActive(true);
    }

    public void _backToMainFromRobotSelection()
    {
        MainMenu.Alive()?.SetActive(true);
        robotSelection.Alive()?.SetActive(false);
        // Browsing paints the shared materials, so the chosen robot's skin has to be put back on
        // leaving.
        showChosenRobot();
    }

    public void _backToMain() => robotSelection.Alive()?.SetActive(true);

    public void selectcity(int city)
    {
        Data.setstoredInt(Data.city, city);
        MapSelection.Alive()?.SetActive(false);
        LevelSelection.Alive()?.SetActive(true);
    }

    public void settingsEnable() => settings.Alive()?.SetActive(true);

    public void _exit() => exit.Alive()?.SetActive(true);

    public void _yes() => Application.Quit();

    public void _no(GameObject obj)
    {
        obj.Alive()?.SetActive(false);
        Time.timeScale = 1f;
    }

    public void settime() => Time.timeScale = 1f;

    public void reset() => PlayerPrefs.DeleteAll();
}
