/*
 * Walks through the menu and checks which robot's textures the shared podium materials carry.
 * Stored choices are offset by 15 from the texture index, so 18 means robot 3, and an unowned or
 * unknown choice falls back to robot 0. MenuDriver receives the game and, where needed, a callback
 * that fills the store; the tests then press buttons by path and compare textures by reference.
 */
using MechShift.Game.art;

namespace GameTests;

/// <summary>Whichever way the player goes through the menus, the podium ends up showing the robot they own and chose.</summary>
public class PodiumTests
{
    private static readonly MechShift.Game.save._storeKeysController Data = MenuDriver.Data;

    [Theory]
    [InlineData(18, true, 3)]
    [InlineData(18, false, 0)]
    [InlineData(0, false, 0)]
    [InlineData(40, true, 0)]
    public void EnteringTheMenuShowsTheChosenRobotWhileItIsOwned(int storedChoice, bool owned, int shown)
    {
        using var game = new GameFixture();
        // A robot reward in play left another skin on the shared materials.
        RobotSkins.Apply(5);
        var menu = new MenuDriver(game, s =>
        {
            s.SetInt(Data.selectedRobot, storedChoice);
            // The key index is the choice minus 15 when that lies in 0 to 6, else 0: 18 gives 3,
            // while 40 gives 25 and so marks robot 0 as owned.
            if (owned) s.SetString(Data.robotKey(storedChoice - 15 is >= 0 and < 7 ? storedChoice - 15 : 0), "true");
        });

        Assert.Same(RobotSkins.RoboTextures1[shown], RobotSkins.robotmat1.mainTexture);
        Assert.Same(RobotSkins.CarTextures[shown], RobotSkins.carsMat.mainTexture);
    }

    [Fact]
    public void DailyRewardSkinLeavesThePodiumWhenTheCalendarCloses()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            // The chosen and owned robot is 3, and the reward claimed below shows skin 2, so the
            // two states cannot be mistaken for each other.
            s.SetInt(Data.selectedRobot, 18);
            s.SetString(Data.robotKey(3), "true");
        });
        menu.Press("MainPanel/Actions/DailyReward");
        menu.Press("DailyReward/Box/Claim");
        Assert.Same(RobotSkins.RoboTextures1[2], RobotSkins.robotmat1.mainTexture);

        menu.Press("DailyReward/Box/Close");

        // Closing the calendar must restore the chosen skin, even though the claim has just
        // repainted the materials.
        Assert.Same(RobotSkins.RoboTextures1[3], RobotSkins.robotmat1.mainTexture);
    }

    [Fact]
    public void LeavingTheRobotScreenWithoutChoosingPutsTheChosenRobotBack()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.Press("MainPanel/Actions/Play");
        menu.Press("RobotPanel/Next");
        // Next only previews robot 1. Asserting it here proves that the materials did change, so
        // the check after Back tests a real restoration.
        Assert.Same(RobotSkins.RoboTextures1[1], RobotSkins.robotmat1.mainTexture);

        menu.Press("RobotPanel/Back");

        Assert.Same(RobotSkins.RoboTextures1[0], RobotSkins.robotmat1.mainTexture);
    }
}
