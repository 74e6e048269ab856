namespace MechShift.Game.platform.traffic;

/// <summary>The camera the traffic system treats as the driver's view when the player rides a vehicle.</summary>
public sealed class VehicleCamera : MonoBehaviour
{
    public Camera? Camera;
}
