using MechShift.Game.platform.combat;

namespace MechShift.Game.platform.droids;

/// <summary>
/// The core of a droid: holds its body, perception, motor and weapon, and wakes it through its animator's
/// bool "active". The droid is ready to act once the animator has reached the state "Base Layer.Active".
/// </summary>
public sealed class AI : MonoBehaviour
{
    public const string ActiveParameter = "active";
    public const string ActiveState = "Base Layer.Active";

    public Transform? character;
    /// <summary>The droid's perception: the game's sight component.</summary>
    public TargetSight? sight;
    public MonoBehaviour? behaviourOnSpotted;
    public MonoBehaviour? behaviourOnLostTrack;
    public Animator? animator;
    /// <summary>The droid's movement motor: an <see cref="IMovementMotor"/> component.</summary>
    public MonoBehaviour? motorComponent;
    /// <summary>The droid's weapon: an <see cref="IWeapon"/> component.</summary>
    public MonoBehaviour? weaponComponent;

    public IMovementMotor? motor => motorComponent as IMovementMotor;
    public IWeapon? weapon => weaponComponent as IWeapon;

    protected override void Awake()
    {
        if (character == null) character = transform;
        if (animator == null) animator = GetComponentInChildren<Animator>();
    }

    public bool IsActive() => animator != null && animator.GetBool(ActiveParameter);

    public void Activate(bool active)
    {
        if (animator != null) animator.SetBool(ActiveParameter, active);
    }

    public bool IsReady() => animator != null && animator.GetCurrentAnimatorStateInfo(0).IsName(ActiveState);

    public void OnSpotted()
    {
        if (!IsActive()) Activate(true);
        if (behaviourOnSpotted == null || behaviourOnSpotted.enabled) return;
        behaviourOnSpotted.enabled = true;
        if (behaviourOnLostTrack != null) behaviourOnLostTrack.enabled = false;
    }

    public void OnLostTrack()
    {
        if (behaviourOnLostTrack == null || behaviourOnLostTrack.enabled) return;
        behaviourOnLostTrack.enabled = true;
        if (behaviourOnSpotted != null) behaviourOnSpotted.enabled = false;
    }
}
