namespace MechShift.Game.platform.thirdperson;

/// <summary>An armed character driven by the computer: it keeps a tally of the damage it took and the target it hunts.</summary>
public sealed class ShooterAI : MonoBehaviour
{
    public float DamageTaken;
    /// <summary>What it hunts; the session points it at the player's current form.</summary>
    public Transform? CurrentTarget;
    /// <summary>Treat the target as seen, whatever stands between.</summary>
    public bool OverrideCanSee;

    public void TakeDamage(float amount) => DamageTaken += amount;

    /// <summary>Hunts <paramref name="target"/> from now on.</summary>
    public void SetCurrentTarget(Transform? target, bool overrideCanSee)
    {
        CurrentTarget = target;
        OverrideCanSee = overrideCanSee;
    }
}
