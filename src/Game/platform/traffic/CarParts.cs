namespace MechShift.Game.platform.traffic;

/// <summary>The wheels and lights of a traffic car.</summary>
public sealed class CarParts : MonoBehaviour
{
}
