/*
 * Starts the game once with a usable data folder and once with a store that cannot be read, then
 * checks the notice, its reason and the wording of the exit question.
 */
using System.Diagnostics;
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Engine.UI;

namespace GameTests;

/// <summary>A run whose saved data cannot be read tells the player so on its first menu, and the exit question stops promising saved progress.</summary>
public class SavesNoticeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNoticeShowsOnceARunAndOnlyWhenNothingCanBeSaved(bool unreadable)
    {
        using var folder = new TempDataFolder();
        var store = Path.Combine(folder.Path, HeadlessHost.StoreFileName);
        // A named pipe takes the store's path before the game starts, so the path exists but is no
        // regular file. This needs the mkfifo command.
        if (unreadable) Process.Start("mkfifo", store).WaitForExit();
        using var game = new GameFixture(configure: o => o.DataDirectory = folder.Path);
        var menu = new MenuDriver(game);

        Assert.Equal(unreadable, menu.Shown("SavesNotice"));
        Assert.Equal(unreadable ? "Nothing of this run can be saved." : "Your progress is saved.", game.Host.Find("ExitDialog/Box/Question")!.GetComponent<Text>()!.text);
        if (!unreadable) return;
        Assert.Contains("FIFO", game.Host.Find("SavesNotice/Box/Reason")!.GetComponent<Text>()!.text);
        menu.Press("SavesNotice/Box/Close");
        Assert.False(menu.Shown("SavesNotice"));

        // Loading the menu again within the same run must not bring the closed notice back.
        game.Host.LoadScene("MainMenu");
        game.Host.RunFrames(2);
        Assert.False(menu.Shown("SavesNotice"));
    }
}
