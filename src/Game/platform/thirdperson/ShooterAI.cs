using MechShift.Game.platform.combat;
using MechShift.Game.platform.droids;

namespace MechShift.Game.platform.thirdperson;

/// <summary>
/// An armed character driven by the computer: it walks at its current target until it is within
/// <see cref="stopDistance"/>, keeps facing it and shoots with its weapon whenever that has the target in range.
/// Its target is the one its <see cref="sight"/> tracks; without a sight it takes the first active object tagged
/// "Player". A target that is not active (a form the player has left) is not chased. It keeps a tally of the damage it took.
/// </summary>
public sealed class ShooterAI : MonoBehaviour
{
    public Transform? CurrentTarget;
    public TargetSight? sight;
    public float walkSpeed = 3.5f;
    public float turnSpeed = 240f;
    public float stopDistance = 12f;
    /// <summary>The character's weapon: an <see cref="IWeapon"/> component.</summary>
    public MonoBehaviour? weaponComponent;
    public float DamageTaken;
    private Rigidbody? body;

    public void TakeDamage(float amount) => DamageTaken += amount;

    protected override void FixedUpdate()
    {
        body = body.Alive() ?? GetComponent<Rigidbody>();
        if (sight != null) CurrentTarget = sight.player;
        else if (CurrentTarget == null || !CurrentTarget.gameObject.activeInHierarchy)
            CurrentTarget = GameObject.FindWithTag("Player").Alive() is { } player ? player.transform : null;
        if (CurrentTarget == null || !CurrentTarget.gameObject.activeInHierarchy) return;
        var to = VectorMath.Flat(CurrentTarget.position - transform.position);
        float distance = to.Length();
        if (distance > 1e-3f)
        {
            var heading = Rotation.LookRotation(to / distance);
            transform.rotation = Rotation.RotateTowards(transform.rotation, heading, turnSpeed * Time.fixedDeltaTime);
        }
        var wanted = distance > stopDistance ? to / distance * walkSpeed : Vector3.Zero;
        if (body != null) body.velocity = new Vector3(wanted.X, body.velocity.Y, wanted.Z);
        if (weaponComponent is IWeapon weapon && weapon.IsInRange(CurrentTarget)) weapon.Fire();
    }
}
