namespace MechShift.Game.platform.thirdperson;

/// <summary>The character a vehicle form drives with; its health mirrors the player's.</summary>
public sealed class StandaloneCharacter : MonoBehaviour
{
    public float CurrentHealth = 2000f;
}
