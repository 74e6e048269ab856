namespace MechShift.Engine.Scenes;

/// <summary>A loaded scene.</summary>
/// <param name="name">The name it was loaded by.</param>
public readonly record struct Scene(string name);
