using System;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Scenes;

/// <summary>Loads the running world's scenes by name.</summary>
public static class SceneManager
{
    /// <summary>Switches to the scene at the end of this frame; an unknown name is logged and ignored.</summary>
    public static void LoadScene(string name) => EngineWorld.Require().Scenes.Load(name);

    /// <summary>Prepares the scene over the next frames and then switches; null for an unknown name.</summary>
    public static AsyncOperation? LoadSceneAsync(string name) => EngineWorld.Require().Scenes.LoadAsync(name);

    public static Scene GetActiveScene() => new(EngineWorld.Require().ActiveSceneName);

    /// <summary>Raised after a scene is built and its objects are awake.</summary>
    public static event Action<string> sceneLoaded
    {
        add => EngineWorld.Require().Scenes.Loaded += value;
        remove => EngineWorld.Require().Scenes.Loaded -= value;
    }
}
