using MechShift.Engine.Scheduling;

namespace MechShift.Engine.Scenes;

/// <summary>A background scene load: progress climbs to 0.9 while the scene is prepared, then the switch completes it.</summary>
public sealed class AsyncOperation : AsyncOperationBase
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    internal float Progress;
    internal bool Done;

    public override float progress => Done ? 1f : Progress;
    public override bool isDone => Done;

    /// <summary>While false the load waits at 0.9 instead of switching.</summary>
    public bool allowSceneActivation { get; set; } = true;
}
