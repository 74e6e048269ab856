namespace GameTests;

/// <summary>
/// Tests that read the robot skin off the shared materials. The materials are made once per process, like the
/// game's assets, so these tests run on their own rather than beside others that change the skin.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MenuSkinCollection
{
    public const string Name = "Shared robot skin materials";
}
