using System.Globalization;
using MechShift.Game.art;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public const int RobotCount = 7;

    public Material? carsMat, bikemat1, bikemat2, robotmat1, robotmat2, dragonmat;
    public bool[] islockedRobo = new bool[RobotCount];
    public int[] Robotprice = new int[RobotCount];
    public Text? _roboprice;
    private int counterRobo;
    public GameObject? _buyrobot;
    public GameObject? _selectrobot;
    public GameObject? robotpriceBg;
    /// <summary>
    /// The skin arrays share the robot number as index, so a new robot needs an entry in each, as
    /// well as in the prices and lock flags. _BikeTextures2 holds colours, not textures.
    /// </summary>
    public Texture?[] _CarTextures = new Texture?[RobotCount];
    public Texture?[] _BikeTextures1 = new Texture?[RobotCount];
    public Texture?[] _RoboTextures1 = new Texture?[RobotCount];
    public Texture?[] _RoboTextures2 = new Texture?[RobotCount];
    public Texture?[] _dragonTextures = new Texture?[RobotCount];
    public Color[] _BikeTextures2 = new Color[RobotCount];
    public GameObject[] _lockicon = Array.Empty<GameObject>();
    public Button[] _btns = Array.Empty<Button>();
    public GameObject? backbtnforcustomization;
    public GameObject[] _allpanels = Array.Empty<GameObject>();
    public GameObject? rightbtn, leftbtn;

    /// <summary>Display names of the robots and the text that shows the one on screen.</summary>
    public string[] robotNames = Array.Empty<string>();
    public Text? robotNameText;

    /// <summary>
    /// The ring closes at both ends: from robot 6 the next is 0, and from 0 the previous is 6.
    /// </summary>
    public void _nextrobot() => ShowRobot(counterRobo + 1 > RobotCount - 1 ? 0 : counterRobo + 1);

    public void _previousRobot() => ShowRobot(counterRobo - 1 < 0 ? RobotCount - 1 : counterRobo - 1);

    private void ShowRobot(int index)
    {
        counterRobo = index;
        ApplyRobotSkin(index);
        _checkLockedUnLockedrobot();
    }

    public void _checkLockedUnLockedrobot()
    {
        if (robotNameText != null) robotNameText.text = robotName(counterRobo);
        if (Data.getstoredString(Data.robotKey(counterRobo)) != "true")
        {
            robotUnlocked(true, true, false, true);
            if (_roboprice != null) _roboprice.text = Robotprice[counterRobo].ToString(CultureInfo.InvariantCulture);
        }
        else robotUnlocked(false, false, true, false);
    }

    /// <summary>
    /// The argument is ignored; the refresh is for counterRobo, so that must be set first.
    /// </summary>
    public void updateRobotstats(int robo) => _checkLockedUnLockedrobot();

    public void robotUnlocked(bool islock, bool buygun, bool selectgun, bool pricebg)
    {
        islockedRobo[counterRobo] = islock;
        // The customisation controls follow ownership: an owned robot gets the back button and
        // working part buttons, an unowned one gets lock icons and dead buttons.
        backbtnforcustomization.Alive()?.SetActive(selectgun);
        _buyrobot.Alive()?.SetActive(buygun);
        for (int k = 0; k < _lockicon.Length; k++)
        {
            _lockicon[k].Alive()?.SetActive(buygun);
            // Icon k belongs to button k. The length test allows for fewer buttons than icons.
            if (k < _btns.Length && _btns[k].Alive() is { } b) b.enabled = selectgun;
        }
        _selectrobot.Alive()?.SetActive(selectgun);
        robotpriceBg.Alive()?.SetActive(pricebg);
    }

    public void PurchaseRobot()
    {
        int robot = counterRobo;
        askToBuy(robotName(robot), Robotprice[robot], () =>
        {
            if (!TrySpend(Robotprice[robot])) return;
            Data.setstoredString(Data.robotKey(robot), "true");
            _checkLockedUnLockedrobot();
        });
    }

    private string robotName(int robot) => robot < robotNames.Length ? robotNames[robot] : "ROBOT " + (robot + 1).ToString(CultureInfo.InvariantCulture);

    public void selectRobot()
    {
        Data.storeChosenRobot(counterRobo);
        robotSelection.Alive()?.SetActive(false);
        ModeSelection.Alive()?.SetActive(true);
        SendEvent("Select_Click_RebotSelcetion ");
    }

    public void backbtn()
    {
        backbtnforcustomization.Alive()?.SetActive(false);
        leftbtn.Alive()?.SetActive(true);
        rightbtn.Alive()?.SetActive(true);
        foreach (var icon in _lockicon) icon.Alive()?.SetActive(false);
        // Buttons are enabled without asking about ownership, because robotUnlocked shows the back
        // button only for an owned robot.
        foreach (var b in _btns) if (b != null) b.enabled = true;
        foreach (var panel in _allpanels) panel.Alive()?.SetActive(false);
    }

    /// <summary>
    /// Puts the robot the player owns and has chosen on the podium: the chosen one while it is owned, else robot 0.
    /// Run wherever a path through the menus leaves another skin showing (entering the menu, leaving the robot
    /// screen unchosen, closing the daily reward).
    /// </summary>
    public void showChosenRobot() => ApplyRobotSkin(chosenRobot());

    /// <summary>The robot the player owns and has chosen: the chosen one while it is owned, else robot 0.</summary>
    private int chosenRobot()
    {
        int chosen = Data.getstoredInt(Data.selectedRobot) - save._storeKeysController.ChoiceOffset;
        return chosen < 0 || chosen >= RobotCount || Data.getstoredString(Data.robotKey(chosen)) != "true" ? 0 : chosen;
    }

    /// <summary>Puts robot <paramref name="i"/>'s skin on the shared materials of every form, in both scenes.</summary>
    private void ApplyRobotSkin(int i)
        => RobotSkins.Dress(i, (bikemat2, _BikeTextures2), (carsMat, _CarTextures), (dragonmat, _dragonTextures), (bikemat1, _BikeTextures1),
            (robotmat1, _RoboTextures1), (robotmat2, _RoboTextures2));
}
