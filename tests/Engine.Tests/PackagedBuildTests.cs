/*
 * Takes the release archives from the shared `PackagedBuilds` fixture and tries them out as real
 * processes. `Unpack` gives the game's folder, `PackagedBuilds.Run` starts a program with a hook
 * that adjusts its environment, and `AssertMenuDrawn` judges the exit code, the screenshot and the
 * log. The archives are shared by the tests in this class, but unpacked files, saves and the Wine
 * prefix go into a temporary folder that belongs to one test and is deleted in `Dispose`.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using MechShift.Engine.Hosting;
using MechShift.Engine.Raylib.Rendering;
using Xunit.Abstractions;

namespace EngineTests;

/// <summary>The release archives as a player gets them: unpacked into an empty folder and run with no .NET installed.</summary>
[Collection(RaylibCollection.Name)]
[Trait("Category", "System")]
public sealed class PackagedBuildTests : IClassFixture<PackagedBuilds>, IDisposable
{
    /// <summary>
    /// Time limit handed to `Run` for a process; the game under Wine gets five minutes instead, and
    /// stopping Wine's server thirty seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private readonly PackagedBuilds builds;
    private readonly ITestOutputHelper log;
    private readonly string dir = Directory.CreateTempSubdirectory("mechshift-packaged-").FullName;

    public PackagedBuildTests(PackagedBuilds builds, ITestOutputHelper log) => (this.builds, this.log) = (builds, log);

    [WindowFact]
    public void TheLinuxArchiveRunsWithoutDotnetAndDrawsTheMenuWithItsOwnFont()
    {
        var game = Unpack("linux-x64", "tar.gz", "tar", "-xzf");
        foreach (var file in new[] { "MechShift", "libraylib.so", "fonts/DejaVuSans.ttf", "fonts/DejaVuSans-Bold.ttf", "fonts/LICENSE-DejaVu.txt", "install.sh" })
            Assert.True(File.Exists(Path.Combine(game, file)), $"the archive has no {file}");
        var icon = ImageFiles.Load(Path.Combine(game, "mechshift.png"));
        Assert.Equal((256, 256), (icon!.width, icon.height));
        // Both validators report a faulty file through a non-zero exit code. `--no-net` keeps
        // `appstreamcli` off the network, so the result does not hinge on a connection.
        Assert.Equal(0, Tool("desktop-file-validate", Path.Combine(game, "mechshift.desktop")));
        Assert.Equal(0, Tool("appstreamcli", "validate", "--no-net", Path.Combine(game, "io.mechshift.MechShift.metainfo.xml")));

        var version = PackagedBuilds.Run(Path.Combine(game, "MechShift"), dir, WithoutDotnet, Patience, "--version");
        Assert.Equal("MechShift " + BuildInfo.Version, version.Output.Trim());
        var shot = Path.Combine(dir, "menu.png");
        var data = Path.Combine(dir, "data");
        // `--data-dir` keeps saves and the log inside the test's folder, which is where
        // `AssertMenuDrawn` looks for `mechshift.log`.
        var run = PackagedBuilds.Run(Path.Combine(game, "MechShift"), dir, WithoutDotnet, Patience,
            "--scene", "MainMenu", "--seconds", "3", "--screenshot", shot, "--data-dir", data);
        AssertMenuDrawn(run, shot, data);
    }

    [WindowFact]
    public void InstallShPutsTheGameInTheUsersMenuAndUninstallTakesItOut()
    {
        var game = Unpack("linux-x64", "tar.gz", "tar", "-xzf");
        var home = Path.Combine(dir, "home");
        Directory.CreateDirectory(home);
        // Points the script at an empty home. `XDG_DATA_HOME` by convention takes precedence over
        // `$HOME/.local/share`, so a value inherited from the machine could lead the installation
        // away from the paths expected below.
        void Home(ProcessStartInfo p)
        {
            p.Environment["HOME"] = home;
            p.Environment.Remove("XDG_DATA_HOME");
        }
        var share = Path.Combine(home, ".local", "share");
        // The order matters: entry 1 is the desktop file whose `Exec` line is read after the
        // installation.
        var installed = new[] { "bin/MechShift", "share/applications/mechshift.desktop", "share/icons/hicolor/256x256/apps/mechshift.png",
            "share/MechShift-game/MechShift", "share/metainfo/io.mechshift.MechShift.metainfo.xml" }.Select(f => Path.Combine(home, ".local", f)).ToArray();
        Assert.Equal(0, PackagedBuilds.Run("bash", dir, Home, Patience, Path.Combine(game, "install.sh")).Code);
        Assert.All(installed, f => Assert.True(File.Exists(f), $"install.sh left no {f}"));
        // The menu entry must start the installed copy by its full path, not the unpacked archive,
        // which a player may delete.
        Assert.Contains($"Exec=\"{share}/MechShift-game/MechShift\"", File.ReadAllText(installed[1]));
        // The game has not run here, so its save folder is made by hand. It sits beside
        // `MechShift-game`, and uninstalling has to remove that one and leave this one.
        Directory.CreateDirectory(Path.Combine(share, "MechShift"));
        Assert.Equal(0, PackagedBuilds.Run("bash", dir, Home, Patience, Path.Combine(game, "install.sh"), "--uninstall").Code);
        Assert.All(installed, f => Assert.False(File.Exists(f), $"--uninstall left {f}"));
        Assert.True(Directory.Exists(Path.Combine(share, "MechShift")), "--uninstall took the saves away");
    }

    [WineFact]
    public void TheWindowsArchiveRunsUnderWineAndDrawsTheMenuWithItsOwnFont()
    {
        var game = Unpack("win-x64", "zip", "unzip", "-q");
        Assert.True(File.Exists(Path.Combine(game, "MechShift.exe")) && File.Exists(Path.Combine(game, "raylib.dll")), "the archive lacks the exe or raylib.dll");
        var prefix = Path.Combine(dir, "wine");
        void Wine(ProcessStartInfo p)
        {
            WithoutDotnet(p);
            p.Environment["WINEPREFIX"] = prefix;
            p.Environment["WINEDEBUG"] = "-all";
            // Wine cannot map the runtime's write-xor-execute code pages; without this the runtime aborts once it emits code.
            p.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }
        var shot = Path.Combine(dir, "menu.png");
        var data = Path.Combine(dir, "data");
        (int Code, string Output) run;
        try
        {
            // Wine shows the Unix root as drive `Z:`, so `/tmp/x/menu.png` is passed to the game
            // as `Z:\tmp\x\menu.png`. The `finally` block stops Wine's server even when this call
            // throws.
            run = PackagedBuilds.Run(WineFactAttribute.Loader!, game, Wine, TimeSpan.FromMinutes(5),
                Path.Combine(game, "MechShift.exe"), "--scene", "MainMenu", "--seconds", "3", "--screenshot", "Z:" + shot.Replace('/', '\\'), "--data-dir", "Z:" + data.Replace('/', '\\'));
        }
        finally
        {
            // The prefix's server and services would otherwise stay up, holding the test's pipes and a core.
            if (WineFactAttribute.Server is { } server) PackagedBuilds.Run(server, dir, Wine, TimeSpan.FromSeconds(30), "-k");
        }
        AssertMenuDrawn(run, shot, data);
    }

    private void AssertMenuDrawn((int Code, string Output) run, string shot, string data)
    {
        log.WriteLine(run.Output);
        // The exit code comes first, with the game's output in the message, because after a crash
        // the missing screenshot would say much less.
        Assert.True(run.Code == 0, $"the packaged game exited with {run.Code}: {run.Output}");
        var image = ImageFiles.Load(shot);
        Assert.NotNull(image);
        // `Take(200)` ends the count at the 200th distinct colour, so the number does not go above
        // 200 and the check below means "at least 200". A blank or single-coloured window falls
        // far short.
        int colours = image!.Pixels.Distinct().Take(200).Count();
        Assert.True(colours >= 200, $"the screenshot is nearly blank ({colours} colours)");
        var lines = File.ReadAllText(Path.Combine(data, "mechshift.log"));
        // The log line tells that the bundled font was used; a picture drawn with some other font
        // could pass the colour check.
        Assert.Contains("Fonts: the bundled font ", lines);
    }

    /// <summary>The archive unpacked into an empty folder; the game's folder inside it.</summary>
    private string Unpack(string rid, string extension, string tool, string flag)
    {
        var archive = builds.Archive(rid, extension);
        var into = Path.Combine(dir, rid);
        Directory.CreateDirectory(into);
        // The two tools name the target folder differently: `-C` for tar, `-d` for unzip.
        var args = tool == "tar" ? new[] { flag, archive, "-C", into } : new[] { flag, archive, "-d", into };
        var (code, output) = PackagedBuilds.Run(tool, dir, null, Patience, args);
        Assert.True(code == 0, $"{tool} failed: {output}");
        // The archive must hold exactly one folder at its top, otherwise this fails; that folder
        // is the result.
        return Assert.Single(Directory.GetDirectories(into));
    }

    /// <summary>
    /// Returns the exit code for the caller to judge, and writes the tool's output to the test log
    /// so that a refusal can be understood.
    /// </summary>
    private int Tool(string program, params string[] args)
    {
        var (code, output) = PackagedBuilds.Run(program, dir, null, Patience, args);
        log.WriteLine($"{program}: {output}");
        return code;
    }

    /// <summary>No .NET on PATH and none named by the environment, as on a player's machine.</summary>
    private void WithoutDotnet(ProcessStartInfo p)
    {
        // PATH is set to an empty folder, so programs started with this hook are given by their
        // full path.
        var noDotnet = Path.Combine(dir, "path");
        Directory.CreateDirectory(noDotnet);
        p.Environment["PATH"] = noDotnet;
        // The names are copied into a list first, because the loop removes entries from the
        // collection it goes through.
        foreach (var name in new List<string>(p.Environment.Keys))
            if (name.StartsWith("DOTNET_", StringComparison.Ordinal) || name.StartsWith("MSBUILD", StringComparison.Ordinal) || name == "MSBuildExtensionsPath")
                p.Environment.Remove(name);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error, for instance a file still in
        // use, is left behind and does not fail a test that passed.
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}
