/*
 * Checks that static-looking state, such as singletons, layer names and physics settings, belongs
 * to the current world and not to the process. Host creates a world with its own data folder and
 * loads its first scene, which may hold a Controller. The tests keep two worlds alive, switch
 * between them by running a frame or calling MakeCurrent, and read the same static members after
 * each switch. What those members return depends on which world was made current last.
 */
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Physics;
using MechShift.Engine.Scenes;

namespace EngineTests;

/// <summary>Each world keeps its own singletons and settings, so worlds run side by side without seeing each other.</summary>
public sealed class WorldStateTests
{
    private sealed class Controller : MonoBehaviour
    {
        /// <summary>
        /// The field is shared by all worlds, but the slot finds its value through the current one,
        /// so Awake sets it only for the world being built.
        /// </summary>
        private static readonly WorldLocal<Controller> current = new();
        public static Controller? Instance => current.Value;
        protected override void Awake() => current.Value = this;
    }

    /// <summary>
    /// The scene is loaded before the host is returned, so Controller.Awake has already run. With
    /// kept the object is marked to outlive the later switch to the empty scene Next.
    /// </summary>
    private static HeadlessHost Host(string dir, bool withController, bool kept = false, IReadOnlyDictionary<int, string>? layers = null)
    {
        var scenes = new SceneRegistry()
            .Add("Start", () =>
            {
                if (!withController) return;
                var go = new GameObject("Controller");
                go.AddComponent<Controller>();
                if (kept) Object.DontDestroyOnLoad(go);
            })
            .Add("Next", () => { });
        var host = new HeadlessHost(new GameHostOptions { DataDirectory = dir }, new GameDefinition { Scenes = scenes, LayerNames = layers ?? new Dictionary<int, string>() });
        host.LoadScene("Start");
        return host;
    }

    [Fact]
    public void ASingletonIsSeenOnlyInItsOwnWorld()
    {
        using TempDataFolder dirA = new(), dirB = new();
        // Declared after the folders, so it is disposed before them and the folder is deleted
        // last.
        using var a = Host(dirA.Path, withController: true);
        var fromA = Controller.Instance;
        Assert.NotNull(fromA);
        // Slots of other types hold their own values beside it.
        var numbers = new WorldLocal<List<int>> { Value = new List<int> { 1 } };
        Assert.Same(fromA, Controller.Instance);
        Assert.Equal(new[] { 1 }, numbers.Value);
        using var b = Host(dirB.Path, withController: false);
        // Running a frame makes b current, so the same property now reads b's empty slot; a's
        // frame below switches back.
        b.RunFrames(1);
        Assert.Null(Controller.Instance);
        a.RunFrames(1);
        Assert.Same(fromA, Controller.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASingletonKeptAcrossLoadsStaysAndADestroyedOneReadsNull(bool kept)
    {
        using var dir = new TempDataFolder();
        using var host = Host(dir.Path, withController: true, kept: kept);
        var before = Controller.Instance;
        host.LoadScene("Next");
        host.RunFrames(1);
        if (kept) Assert.Same(before, Controller.Instance);
        else Assert.Null(Controller.Instance);
    }

    [Fact]
    public void LayerNamesAndTriggerQueriesAreSettingsOfEachWorld()
    {
        using TempDataFolder dirA = new(), dirB = new();
        using var a = Host(dirA.Path, withController: false, layers: new Dictionary<int, string> { [8] = "Buildings" });
        using var b = Host(dirB.Path, withController: false);
        // Needed because b was created last; the static calls below act on whichever world is
        // current.
        a.World.MakeCurrent();
        Assert.Equal(8, LayerMask.NameToLayer("Buildings"));
        LayerMask.SetLayerName(21, "OnlyInA");
        Physics.queriesHitTriggers = true;

        b.World.MakeCurrent();
        // An unknown layer name gives -1, both for a name set through the options and for one
        // added while running.
        Assert.Equal(-1, LayerMask.NameToLayer("Buildings"));
        Assert.Equal(-1, LayerMask.NameToLayer("OnlyInA"));
        Assert.False(Physics.queriesHitTriggers);

        a.World.MakeCurrent();
        Assert.Equal(21, LayerMask.NameToLayer("OnlyInA"));
        Assert.True(Physics.queriesHitTriggers);
    }
}
