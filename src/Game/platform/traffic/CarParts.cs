namespace MechShift.Game.platform.traffic;

/// <summary>
/// A stand-in for a traffic car's moving parts (spinning wheels, brake lights): it has no behaviour yet; the wreck
/// switches it off with the driver.
/// </summary>
public sealed class CarParts : MonoBehaviour
{
}
