namespace MechShift.Game.platform.traffic;

/// <summary>Carries the traffic system's moves over to a car's body; switched off, the body stays where it is.</summary>
public sealed class VehicleControl : MonoBehaviour
{
    /// <summary>How fast the car goes now, in metres per second.</summary>
    [NonSerialized] public float speed;
}
