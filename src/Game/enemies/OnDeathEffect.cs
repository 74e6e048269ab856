namespace MechShift.Game.enemies;

/// <summary>A marker the scene places on death effects; it has no behaviour.</summary>
public sealed class OnDeathEffect : MonoBehaviour
{
}
