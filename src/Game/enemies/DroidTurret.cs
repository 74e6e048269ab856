/*
 * Tries a shot each frame, running the cheap session, timer and range tests before the
 * line-of-fire check.
 */
using MechShift.Game.controls;
using MechShift.Game.session;

namespace MechShift.Game.enemies;

/// <summary>A stand-in droid weapon: shoots the player's current form while it is within range and in the open.</summary>
public sealed class DroidTurret : MonoBehaviour
{
    public int damage = 20;
    public float range = 28f;
    public float interval = 1.5f;
    private float nextShot;

    protected override void Update()
    {
        var session = GameManager.instance;
        if (session == null || !session.missionStarted || !session.uiActive || session.CurrentPlayer == null || Time.time < nextShot) return;
        var target = session.CurrentPlayer;
        if (!target.activeInHierarchy || Vector3.Distance(target.transform.position, transform.position) > range) return;
        if (!LineOfFire.Clear(transform.position + Vector3.UnitY, target.transform.position + Vector3.UnitY)) return;
        // The timer restarts only when a shot is taken, so a turret that was blocked or out of
        // range fires on the first clear frame.
        nextShot = Time.time + interval;
        var look = target.transform.position - transform.position;
        // Height is dropped so the droid turns without tilting; a target within 0.1 units
        // horizontally leaves its facing unchanged.
        look.Y = 0f;
        if (look.LengthSquared() > 0.01f) transform.rotation = Rotation.LookRotation(look);
        // The receiver look-ups can each apply the full damage, so 20 may cost the player 60.
        DamageReceivers.DeliverToPlayer(target, damage);
    }
}
