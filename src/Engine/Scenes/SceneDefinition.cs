using System;
using System.Collections.Generic;

namespace MechShift.Engine.Scenes;

/// <summary>A scene by name: the code that creates its objects, and optional work to spread over frames first.</summary>
/// <param name="Name">The name scenes are loaded by.</param>
/// <param name="Build">Creates the scene's objects and sets their configured values; callbacks run after it returns.</param>
/// <param name="Prepare">Work done before building during a background load, yielding its progress from 0 to 1.</param>
public sealed record SceneDefinition(string Name, Action Build, Func<IEnumerable<float>>? Prepare = null);
