/*
 * Checks scene switching through SceneManager and HeadlessHost: background loading, unknown names,
 * objects kept across scenes and builders that throw. Host registers three scenes and starts in
 * "Menu", whose Loader can run a background load as a coroutine. Switches asked for through
 * SceneManager take effect while frames run, so the tests request a scene, run frames and then
 * look at the active scene and its objects.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Scenes;
using Object = MechShift.Engine.Core.Object;

namespace EngineTests;

public class SceneTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    public void Dispose()
    {
        folder.Dispose();
    }

    /// <summary>Starts a background load and writes down (progress, isDone) every frame until it is done.</summary>
    private sealed class Loader : MonoBehaviour
    {
        public string scene = "Level";
        public List<(float progress, bool done)> seen = new();

        /// <summary>
        /// Notes the state before each yield. The loop body runs only while the load is unfinished,
        /// so the finished state itself is not added to the list.
        /// </summary>
        public IEnumerator Load()
        {
            var op = SceneManager.LoadSceneAsync(scene)!;
            while (!op.isDone)
            {
                seen.Add((op.progress, op.isDone));
                yield return null;
            }
        }
    }

    private sealed class Keeper : MonoBehaviour
    {
        public int updates;
        protected override void Update() => updates++;
    }

    /// <summary>
    /// Pass rethrow false to load "Broken"; otherwise its exception is meant to reach the test
    /// instead of the log. The prepare steps belong to "Level" alone.
    /// </summary>
    private HeadlessHost Host(Func<IEnumerable<float>>? prepare = null, bool rethrow = true)
    {
        var scenes = new SceneRegistry()
            .Add("Menu", () => new GameObject("Menu").AddComponent<Loader>())
            .Add("Level", () => new GameObject("Level"), prepare)
            .Add("Broken", () =>
            {
                new GameObject("Half");
                throw new InvalidOperationException("missing prefab");
            });
        var host = new HeadlessHost(new GameHostOptions { DataDirectory = dir, RethrowExceptions = rethrow }, scenes);
        host.LoadScene("Menu");
        return host;
    }

    /// <summary>
    /// Yields 0.25, 0.5, 0.75 and 1. Although the last step is 1, the load's own progress must stop
    /// at 0.9 until the switch.
    /// </summary>
    private static IEnumerable<float> FourSteps()
    {
        for (int i = 1; i <= 4; i++) yield return i / 4f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackgroundLoadProgressClimbsToNinetyPercentBeforeTheSwitch(bool withPreparation)
    {
        using var host = Host(withPreparation ? FourSteps : null);
        var loader = host.FindObjectOfType<Loader>()!;
        // Keeps the list itself, because the loader belongs to "Menu" and goes away with it at the
        // switch.
        var seen = loader.seen;
        loader.StartCoroutine(loader.Load());
        Assert.True(host.RunUntil(() => host.ActiveSceneName == "Level", 2f));
        Assert.Contains(seen, s => s.progress == 0.9f && !s.done);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i].progress >= seen[i - 1].progress);
        Assert.All(seen, s => Assert.True(s.progress <= 0.9f));
        Assert.NotNull(host.Find("Level"));
        Assert.Null(host.Find("Menu"));
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheCurrentSceneKeepsRunning()
    {
        using var host = Host();
        var loader = host.FindObjectOfType<Loader>()!;
        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        host.RunFrames(2);
        Assert.Equal("Menu", host.ActiveSceneName);
        // Tests whether the engine object is still alive, through its conversion to bool; the
        // reference would be non-null either way.
        Assert.True(loader);
        Assert.Contains(host.LogLines, l => l.StartsWith("error:") && l.Contains("'Nowhere'") && l.Contains("Menu"));
    }

    [Fact]
    public void KeptObjectsSurviveSceneSwitchesAndSceneObjectsDoNot()
    {
        using var host = Host();
        Keeper? kept = null;
        GameObject? sceneObject = null;
        // These objects are created outside a scene builder and outside a frame, so the world they
        // go into has to be made current first.
        host.World.MakeCurrent();
        kept = new GameObject("Ads").AddComponent<Keeper>();
        var child = new GameObject("Banner");
        child.transform.SetParent(kept.transform);
        // Only the parent is marked as kept; the banner has to survive as its child. "Temp" below
        // is left unmarked and must be gone after the switches.
        Object.DontDestroyOnLoad(kept.gameObject);
        sceneObject = new GameObject("Temp");
        SceneManager.LoadScene("Level");
        // The request alone changes nothing: "Menu" stays active until the next frame runs.
        Assert.Equal("Menu", host.ActiveSceneName);
        host.RunFrames(1);
        Assert.Equal("Level", host.ActiveSceneName);
        host.LoadScene("Menu");
        host.RunFrames(3);
        Assert.True(kept);
        Assert.True(child);
        Assert.False(sceneObject);
        // One frame for the switch to "Level" plus three after the return to "Menu" make 4, so
        // host.LoadScene adds no update of its own.
        Assert.Equal(4, kept.updates);
        Assert.Equal("DontDestroyOnLoad", kept.gameObject.sceneName);
    }

    [Fact]
    public void AFailingSceneBuilderIsLoggedAndWhatWasBuiltRuns()
    {
        using var host = Host(rethrow: false);
        host.LoadScene("Broken");
        host.RunFrames(1);
        Assert.Equal("Broken", host.ActiveSceneName);
        // "Half" was created before the builder threw. It must remain, and "Broken" must count as
        // the active scene, so a failed build is not rolled back.
        Assert.NotNull(host.Find("Half"));
        Assert.Contains(host.LogLines, l => l.Contains("Building scene Broken failed") && l.Contains("missing prefab"));
    }
}
