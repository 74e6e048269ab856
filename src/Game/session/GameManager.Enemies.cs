namespace MechShift.Game.session;

public sealed partial class GameManager
{
    /// <summary>The level's enemies: hidden until the mission starts, so nothing attacks during the briefing.</summary>
    public GameObject? droids;
}
