namespace MechShift.Game.session;

public sealed partial class GameManager
{
    /// <summary>The level's enemies: hidden until the mission starts, so nothing attacks during the briefing.</summary>
    public GameObject? droids;
    /// <summary>The open modes' endless waves; none in level mode.</summary>
    public SurvivalWaves? survivalWaves;
}
