namespace MechShift.Game.platform.traffic;

/// <summary>The computer driver of a traffic car; switched off when the car is wrecked.</summary>
public sealed class TrafficDriver : MonoBehaviour
{
}
