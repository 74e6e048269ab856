using System;
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Engine.Scenes;

namespace EngineTests;

/// <summary>A headless host over one test scene built by the test, in a fresh data folder deleted afterwards.</summary>
internal sealed class TestHost : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    public TestHost(Action build, bool rethrow = true, GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        options.DataDirectory ??= dir;
        options.RethrowExceptions = rethrow;
        Host = new HeadlessHost(options, new GameDefinition { Scenes = new SceneRegistry().Add("Test", build).Add("Other", () => { }), Controls = TestControls.Controls });
        Host.LoadScene("Test");
    }

    public HeadlessHost Host { get; }

    public string DataDirectory => dir;

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
