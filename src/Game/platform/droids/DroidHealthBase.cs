using MechShift.Game.platform.combat;

namespace MechShift.Game.platform.droids;

/// <summary>
/// A droid's hit points. Hurt, it tells its animator where the hit came from ("damageDirX", "damageDirY") and fires
/// "damage"; below <see cref="damagedBelow"/> of its health its armour shows scorched. At zero it dies, once, and
/// so it does when its damage receiver reports the death ("OnDead").
/// </summary>
public abstract class DroidHealthBase : MonoBehaviour, IHealth
{
    public float maxHealth = 100f;
    public float health = 100f;
    public bool invincible;
    /// <summary>Renderers that take <see cref="damagedMaterial"/> once the droid is badly hurt.</summary>
    public Renderer?[] damageRenderers = Array.Empty<Renderer?>();
    public Material? damagedMaterial;
    public float damagedBelow = 0.5f;
    public Animator? animator;
    protected bool dead;

    public bool Dead { get => dead; set => dead = value; }

    public virtual void OnDamage(DamageInfo damage)
    {
        if (invincible || dead || damage.amount <= 0f) return;
        health -= damage.amount;
        if (animator != null)
        {
            var local = transform.InverseTransformDirection(damage.direction);
            animator.SetFloat("damageDirX", local.X);
            animator.SetFloat("damageDirY", local.Z);
            animator.SetTrigger("damage");
        }
        if (damagedMaterial != null && health < maxHealth * damagedBelow)
            foreach (var r in damageRenderers)
                if (r != null) r.sharedMaterial = damagedMaterial;
        if (health > 0f) return;
        die();
    }

    /// <summary>The damage receiver's death message: the droid dies whatever its hit points.</summary>
    public void OnDead()
    {
        if (!dead) die();
    }

    protected abstract void OnDeath();

    private void die()
    {
        dead = true;
        OnDeath();
    }
}
