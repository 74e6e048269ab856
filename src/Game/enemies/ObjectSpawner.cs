namespace MechShift.Game.enemies;

/// <summary>A marker the scene places on spawn points; it has no behaviour.</summary>
public sealed class ObjectSpawner : MonoBehaviour
{
}
