namespace EngineTests;

/// <summary>Tests that use raylib's process-wide window or audio device run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class RaylibCollection
{
    public const string Name = "raylib";
}
