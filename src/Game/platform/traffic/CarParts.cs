namespace MechShift.Game.platform.traffic;

/// <summary>
/// Stand-in for a traffic car's wheels and lights: it animates nothing yet, and a wreck only switches it off.
/// The road-traffic package's car parts (turning wheels, brake and indicator lights) replace it.
/// </summary>
public sealed class CarParts : MonoBehaviour
{
}
