namespace MechShift.Game.platform.thirdperson;

/// <summary>An armed character driven by the computer; it keeps a tally of the damage it took.</summary>
public sealed class ShooterAI : MonoBehaviour
{
    public float DamageTaken;

    public void TakeDamage(float amount) => DamageTaken += amount;
}
