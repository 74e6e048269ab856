namespace MechShift.Game.session.objectives;

/// <summary>What a mission asks of the player besides its points.</summary>
public enum ObjectiveKind
{
    /// <summary>Destroy every enemy of a kind (or every enemy) the mission brings, waves included.</summary>
    DestroyAll,
    /// <summary>Chase the fleeing car and wreck it.</summary>
    StopCar,
    /// <summary>Stay alive until the mission clock runs out.</summary>
    Survive,
    /// <summary>Reach an area and stay inside it for a while.</summary>
    HoldArea,
}
