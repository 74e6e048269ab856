using MechShift.Game.enemies;
using MechShift.Game.platform.combat;

namespace MechShift.Game.controls;

/// <summary>
/// The dragon's weapon: while fire is held a flame jet pours from its jaws, forward and down, and every enemy in
/// the jet's cone that no building shields is burnt a little each tick.
/// </summary>
public sealed class DragonFireBreath : MonoBehaviour
{
    public ParticleSystem? flames;
    public AudioSource? roar;
    /// <summary>Where the jet leaves the jaws.</summary>
    public Transform? mouth;
    public int damage = 25;
    public float interval = 0.15f;
    public float range = 90f;
    /// <summary>Half the jet's opening, and how far below the dragon's heading it points, in degrees.</summary>
    public float coneDegrees = 22f, downDegrees = 32f;
    private bool breathing;
    private float nextBurn;

    protected override void Update()
    {
        bool now = Input.GetButton(DesktopBindings.Fire1) && Time.timeScale > 0f;
        if (now != breathing)
        {
            breathing = now;
            show(now);
        }
        if (!now || Time.time < nextBurn) return;
        nextBurn = Time.time + interval;
        Burn();
    }

    protected override void OnDisable()
    {
        breathing = false;
        show(false);
    }

    /// <summary>Burns what the jet reaches now; returns how many it hit.</summary>
    public int Burn()
    {
        var from = mouth != null ? mouth.position : transform.position + Vector3.UnitY * 2f;
        var ahead = Vector3.Transform(Vector3.UnitZ, transform.rotation * Rotation.Euler(downDegrees, 0f, 0f));
        float cos = MathF.Cos(coneDegrees * Mathf.Deg2Rad);
        int hits = 0;
        var live = EnemyRegistry.Live;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var receiver = live[i];
            if (receiver == null || receiver.isDead || !receiver.gameObject.activeInHierarchy) continue;
            var to = receiver.transform.position + Vector3.UnitY - from;
            float distance = to.Length();
            if (distance > range || distance < 0.1f || Vector3.Dot(to / distance, ahead) < cos) continue;
            if (!LineOfFire.Clear(from, from + to)) continue;
            DamageReceivers.Deliver(receiver.gameObject, new DamagePack(damage, gameObject));
            hits++;
        }
        return hits;
    }

    private void show(bool on)
    {
        if (flames != null)
        {
            if (on) flames.Play();
            else flames.Stop();
        }
        if (roar == null) return;
        if (on && !roar.isPlaying) roar.Play();
        else if (!on && roar.isPlaying) roar.Stop();
    }
}
