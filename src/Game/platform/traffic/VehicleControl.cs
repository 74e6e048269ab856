namespace MechShift.Game.platform.traffic;

/// <summary>Steering and throttle of a traffic car.</summary>
public sealed class VehicleControl : MonoBehaviour
{
}
