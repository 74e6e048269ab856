/*
 * Takes hits through the two ApplyDamage overloads and splits them by isPlayer. A player's hit is
 * scaled and taken from the session's health, then _health copies the result back and, at zero or
 * below, fails the level and calls Dead. Any other receiver loses its own HP in takeHitPoints,
 * which calls Dead at the same limit. Dead sends OnDead, runs the kill method picked by the type
 * flags and schedules removal. The kill methods share isDead, so score and effects come once even
 * if Dead runs again.
 */
using MechShift.Game.platform.combat;
using MechShift.Game.platform.destructible;
using MechShift.Game.platform.pathfollow;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.platform.traffic;
using MechShift.Game.session;
using MechShift.Game.art;
using MechShift.Game.sound;

namespace MechShift.Game.enemies;

/// <summary>
/// The damage receiver of everything that can be hurt. Player forms keep no hit points of their own:
/// their hits go to the session's shared health, which is copied back into the form.
/// </summary>
public sealed class DamageManager : MonoBehaviour, IDamageable
{
    public GameObject? Effect;
    public int HP = 100;
    public GameObject? LatestHit;
    public bool isEnemy;
    public bool isTrafficCar;
    public bool isPlayer;
    public bool isDragon;
    public bool isDroneEnemy;
    public GameObject? destroyedCar;
    public GameObject? meshRender;
    private bool isfail;
    public bool isDead;
    public GameObject? fire;
    public GameObject? deathParticle;

    bool IDamageable.IsPlayerSide => isPlayer;
    bool IDamageable.IsDead => isDead;
    int IDamageable.HitPoints => HP;
    void IDamageable.RefreshHealth() => _health();

    private static GameManager? session => GameManager.instance;
    /// <summary>Pedestrians this close to a blast run.</summary>
    private const float BlastAlarm = 40f;

    /// <summary>
    /// A player form switched on takes over the shared health at once, so damage suffered in
    /// another form carries across. Receivers that are not the player's are registered instead.
    /// </summary>
    protected override void OnEnable()
    {
        if (isPlayer) _health();
        else EnemyRegistry.Add(this);
    }

    protected override void OnDisable() => EnemyRegistry.Remove(this);

    public void ApplyDamage(int damage)
    {
        if (isPlayer)
        {
            hurtPlayer(damage);
            return;
        }
        // Below zero nothing more is subtracted, but Dead runs again; isDead keeps the reward from
        // repeating.
        if (HP < 0)
        {
            Dead();
            return;
        }
        takeHitPoints(damage);
    }

    public void ApplyDamage(DamagePack pack)
    {
        // Vehicles do not hurt objects tagged Enemy through this overload. The test comes before
        // LatestHit is written, so such a hit leaves no trace.
        if (pack.Owner != null && pack.Owner.CompareTag("Vehicle") && CompareTag("Enemy")) return;
        if (!isPlayer && HP < 0) return;
        LatestHit = pack.Owner;
        if (isPlayer)
        {
            hurtPlayer(pack.Damage);
            return;
        }
        takeHitPoints(pack.Damage);
    }

    /// <summary>Copies the session's player health into this form and fails the level at zero, once.</summary>
    public void _health()
    {
        if (session == null) return;
        HP = session.healthvalupdatedtavin;
        if (GetComponent<ThirdPersonController>() is { } robot) robot.CurrentHealth = HP;
        if (GetComponent<StandaloneCharacter>() is { } rider) rider.CurrentHealth = HP;
        session.updatedplayerhealth();
        if (HP > 0) return;
        if (!isfail)
        {
            session.callLevelFailed();
            isfail = true;
        }
        Dead();
    }

    public void Dead()
    {
        SendMessage("OnDead");
        // The first flag set decides the reward: with both isEnemy and isTrafficCar set, the kill
        // scores as an enemy.
        if (isEnemy) killEnemy();
        else if (isTrafficCar) killTrafficCar();
        else if (isDroneEnemy) killDrone();

        if (isTrafficCar) Destroy(gameObject, 0.5f);
        else if (isPlayer)
        {
            // A player form is set burning but not destroyed here.
            if (fire != null) fire.SetActive(true);
        }
        else Destroy(gameObject, 0.2f);
    }

    public void DestroyCarUsingSuperJump()
    {
        if (isDead) return;
        // Marking the death here makes a later Dead skip its kill method, so this way of dying
        // earns no score.
        isDead = true;
        if (destroyedCar != null) destroyedCar.SetActive(true);
        Destroy(gameObject, 0.1f);
    }

    public void disableme()
    {
        // Switching off runs OnDisable, which drops the receiver from the registry; enableme
        // brings it back through OnEnable.
        gameObject.SetActive(false);
        Invoke(nameof(enableme), 5f);
    }

    public void enableme()
    {
        gameObject.SetActive(true);
        if (GetComponent<WaypointFollower>() is { } follower) follower.enabled = true;
    }

    private void hurtPlayer(int damage)
    {
        if (damage > 0) GameSounds.At(ActionSounds.HitTaken, transform.position, 0.8f);
        // Scaling comes first, then survivableBlow, and only that result leaves the shared health.
        // _health must follow, since it refreshes HP and tests for zero.
        if (session != null) session.healthvalupdatedtavin -= session.survivableBlow(CombatScale.Current.ToPlayer(damage));
        _health();
    }

    private void takeHitPoints(int damage)
    {
        // HP, the hit sound and ShooterAI all use the scaled number. From HP 100, a scaled hit of
        // 30 leaves 70 and sounds; one of 100 leaves 0, skips the hit sound and goes to Dead.
        damage = CombatScale.Current.ToEnemy(damage);
        HP -= damage;
        // The player hears each hit land, however far the target is.
        if (damage > 0 && HP > 0 && (isEnemy || isDroneEnemy)) GameSounds.Ui(ActionSounds.HitGiven, 0.45f);
        if (GetComponent<ShooterAI>() is { } shooter) shooter.TakeDamage(damage);
        if (HP <= 0) Dead();
    }

    private void killEnemy()
    {
        if (isDead) return;
        isDead = true;
        if (session != null)
        {
            if (isDragon) session.ondeathAddScore(100, 3);
            else session.ondeathAddScore(200, 4);
        }
        Destructible.Shatter(meshRender);
        if (session != null) session._playSoundExpo(transform.position);
        GameSounds.Ui(ActionSounds.Kill, 0.7f);
        if (deathParticle != null && !isDragon)
        {
            var effect = spawn(deathParticle, Quaternion.Identity);
            effect.transform.Rotate(-90f, -90f, 0f);
            Destroy(effect, 4f);
        }
    }

    private void killTrafficCar()
    {
        if (isDead) return;
        isDead = true;
        if (session != null) session.ondeathAddScore(50, 2);
        GameSounds.At(ActionSounds.Crash, transform.position);
        spawnEffect();
        if (GetComponent<aivehiclDes>() is { } wreck) wreck._destory();
        Destroy(gameObject, 3f);
    }

    private void killDrone()
    {
        if (isDead) return;
        isDead = true;
        if (session != null) session.ondeathAddScore(200, 3);
        GameSounds.Ui(ActionSounds.Kill, 0.7f);
        spawnEffect();
    }

    private void spawnEffect()
    {
        // The copy is an object of its own, so it plays on for 3 s after the dead one is removed.
        if (Effect != null) Destroy(spawn(Effect, transform.rotation), 3f);
    }

    /// <summary>A live copy of an effect template (templates wait hidden in the scene).</summary>
    private GameObject spawn(GameObject template, Quaternion rotation)
    {
        var traffic = TrafficManager.Instance;
        // The alarm is tied to spawning, so a death without an effect template raises none here.
        if (traffic != null) traffic.Alarm(transform.position, BlastAlarm);
        var effect = Instantiate(template, transform.position, rotation);
        effect.SetActive(true);
        return effect;
    }
}
