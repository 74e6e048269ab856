using System;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Xunit;

namespace GameTests;

/// <summary>
/// The packages under src/Game/platform sit below the game's own folders: none of their files may name the game
/// folders' namespaces, whether in a using line or in a qualified name.
/// </summary>
public sealed class PlatformLayeringTests
{
    private const string GameFolders = "controls|enemies|session|scenes|menu|ads";
    // Written bare inside MechShift.Game.platform, these resolve to the game folders; a bare "ads" is the platform's own ad package.
    private const string BareGameFolders = "controls|enemies|session|scenes|menu";

    // Comments, then string and character literals: what they say is no reference.
    private static readonly Regex NotCode = new(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)+'", RegexOptions.Singleline);

    private static readonly Regex GameNamespace = new(
        $@"(?<![\w.])(?:(?:MechShift\.)?Game\.(?:{GameFolders})|(?:{BareGameFolders}))\b(?=\s*[.;])");

    [Fact]
    public void NoPlatformFileNamesAGameFolder()
    {
        var root = RepositoryRoot();
        var files = Directory.EnumerateFiles(Path.Combine(root, "src", "Game", "platform"), "*.cs", SearchOption.AllDirectories).ToList();
        Assert.NotEmpty(files);
        var offences = files.SelectMany(file => Offences(root, file)).ToList();
        Assert.True(offences.Count == 0, "platform files that name a game folder:\n" + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("using MechShift.Game.enemies;", true)]
    [InlineData("using static MechShift.Game.scenes.MenuWidgets;", true)]
    [InlineData("using Feedback = MechShift.Game.session.CombatFeedback;", true)]
    [InlineData("var m = MechShift.Game.menu.MenuLinks.Load();", true)]
    [InlineData("go.AddComponent<controls.HideKeyHints>();", true)]
    [InlineData("var a = Game.ads.AdsController.instance;", true)]
    [InlineData("using MechShift.Game.platform.combat;", false)]
    [InlineData("var unit = ads.AdUnit.Banner; var n = sessionCount.Value;", false)]
    [InlineData("// the session's form, see MechShift.Game.session.GameManager", false)]
    [InlineData("Debug.Log(\"enemies.Count\");", false)]
    public void TheScanFindsGameNamespacesInCodeOnly(string line, bool offends)
        => Assert.Equal(offends, GameNamespace.IsMatch(NotCode.Replace(line, " ")));

    private static string[] Offences(string root, string file)
    {
        var code = NotCode.Replace(File.ReadAllText(file), m => new string('\n', m.Value.Count(c => c == '\n')));
        return code.Split('\n')
            .Select((text, i) => (text, line: i + 1))
            .Where(l => GameNamespace.IsMatch(l.text))
            .Select(l => $"{Path.GetRelativePath(root, file)}:{l.line}: {l.text.Trim()}")
            .ToArray();
    }

    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "MechShift.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository holding these tests was not found above " + AppContext.BaseDirectory);
    }
}
