namespace MechShift.Game.platform.car;

/// <summary>The car's on-screen gas pedal: while pressed the car accelerates as with full throttle.</summary>
public sealed class GasPedal : MonoBehaviour
{
    public bool pressed;
}
