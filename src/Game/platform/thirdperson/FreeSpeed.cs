namespace MechShift.Game.platform.thirdperson;

/// <summary>The paces of free movement, in metres per second.</summary>
public sealed class FreeSpeed
{
    public float walkSpeed = 4.5f;
    public float runningSpeed = 8f;
    public float sprintSpeed = 13f;
    /// <summary>A full stick walks instead of running (sprinting still runs faster).</summary>
    public bool walkByDefault = true;
}
