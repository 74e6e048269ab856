namespace MechShift.Game.session;

public sealed partial class GameManager
{
    /// <summary>The level's enemies: hidden until the mission starts, so nothing attacks during the briefing.</summary>
    public GameObject? droids;
    /// <summary>The open modes' endless waves; none in level mode.</summary>
    public SurvivalWaves? survivalWaves;
    /// <summary>Where the player is to go when no mission goal says so (a race's next gate); the pointer and map show it.</summary>
    public Vector3? waypoint;
}
