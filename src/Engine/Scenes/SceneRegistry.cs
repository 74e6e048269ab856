/*
 * Maps scene names to definitions by exact, case-sensitive match, with chainable Add calls that
 * fill it.
 */
using System;
using System.Collections.Generic;

namespace MechShift.Engine.Scenes;

/// <summary>The scenes a game can load, by name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneDefinition> scenes = new(StringComparer.Ordinal);

    public SceneRegistry Add(SceneDefinition scene)
    {
        // The indexer lets a later definition replace an earlier one of the same name instead of
        // throwing.
        scenes[scene.Name] = scene;
        return this;
    }

    public SceneRegistry Add(string name, Action build, Func<IEnumerable<float>>? prepare = null) => Add(new SceneDefinition(name, build, prepare));

    public bool TryGet(string name, out SceneDefinition scene) => scenes.TryGetValue(name, out scene!);

    public IEnumerable<string> Names => scenes.Keys;
}
