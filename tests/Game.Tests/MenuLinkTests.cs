/*
 * Checks the main panel's link buttons and exit dialog against the host's platform object, which
 * records opened addresses, clipboard text and quit requests. Some tests first write links.json
 * into the fixture's data directory. That has to happen after the fixture exists, since it
 * supplies the directory, and before MenuDriver loads the menu.
 */
using System.IO;

namespace GameTests;

public class MenuLinkTests
{
    [Fact]
    public void LinkButtonsOpenTheConfiguredWebAddressesAndNothingElse()
    {
        using var game = new GameFixture();
        // Covers three cases in one file: a valid https address, an address with a scheme that
        // must be refused, and no entry at all for MoreGames.
        File.WriteAllText(Path.Combine(game.DataDirectory, "links.json"),
            """{"rateUs": "https://store.example.org/mechshift", "privacyPolicy": "file:///etc/passwd"}""");
        var menu = new MenuDriver(game);

        menu.Press("MainPanel/Links/Rate");
        menu.Press("MainPanel/Links/Privacy");
        menu.Press("MainPanel/Links/MoreGames");

        var opened = menu.Host.Platform.OpenedUrls;
        // Three presses give three openings, so a refused or missing entry falls back to an https
        // address and does not leave the button dead.
        Assert.Equal(3, opened.Count);
        Assert.Equal("https://store.example.org/mechshift", opened[0]);
        Assert.StartsWith("https://", opened[1]);
        Assert.StartsWith("https://", opened[2]);
        // The refused address has to appear in the log, or a player who edited the file could not
        // tell why the entry was ignored.
        Assert.Contains(menu.Host.LogLines, l => l.Contains("file:///etc/passwd"));
    }

    [Theory]
    [InlineData("MainPanel/Links/Rate")]
    [InlineData("MainPanel/Links/MoreGames")]
    [InlineData("MainPanel/Links/Privacy")]
    public void WithoutABrowserOpenerTheAddressIsShownToCopyAndTheLogSaysWhy(string link)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        // The opener is taken away after the menu has started, so its absence has to be noticed
        // when the link is pressed.
        menu.Host.Platform.HasUrlOpener = false;

        menu.Press(link);

        var address = menu.Menu.linkAddress!.text;
        Assert.StartsWith("https://", address);
        Assert.True(menu.Menu.linkDialog!.activeInHierarchy);
        Assert.Empty(menu.Host.Platform.OpenedUrls);
        // The log line must hold the same address as the dialog and the real cause. The next check
        // rules out the message for refused schemes, which would mislead here because the address
        // itself is valid.
        Assert.Contains(menu.Host.LogLines, l => l.Contains(address) && l.Contains("no program to open web addresses"));
        Assert.DoesNotContain(menu.Host.LogLines, l => l.Contains("only http and https"));

        menu.Press("LinkDialog/Box/Copy");
        Assert.Equal(address, menu.Host.Platform.ClipboardText);
        Assert.Equal("COPIED", menu.Menu.linkCopyCaption!.text);
        menu.Press("LinkDialog/Box/Close");
        Assert.False(menu.Menu.linkDialog.activeSelf);
    }

    [Fact]
    public void UnreadableLinksFileKeepsTheDefaults()
    {
        using var game = new GameFixture();
        File.WriteAllText(Path.Combine(game.DataDirectory, "links.json"), "{ not json");
        // Building the driver is part of the test: it throws when the menu has no controller, so
        // broken JSON must not stop the menu from starting.
        var menu = new MenuDriver(game);

        menu.Press("MainPanel/Links/Rate");

        Assert.Single(menu.Host.Platform.OpenedUrls);
        Assert.StartsWith("https://", menu.Host.Platform.OpenedUrls[0]);
    }

    [Fact]
    public void ExitAsksFirstAndQuitsOnlyOnYes()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);

        menu.Press("MainPanel/Links/Exit");
        menu.Press("ExitDialog/Box/No");
        // No must close the dialog without a quit request. Checking this before the Yes round
        // proves that the later request comes from Yes and not from opening the dialog.
        Assert.False(menu.Menu.exit!.activeSelf);
        Assert.False(menu.Host.Platform.QuitRequested);

        menu.Press("MainPanel/Links/Exit");
        menu.Press("ExitDialog/Box/Yes");
        Assert.True(menu.Host.Platform.QuitRequested);
    }
}
