using MechShift.Game.art;

namespace MechShift.Game.sound;

/// <summary>A crash when the object loses much of its speed at once: a car driving into a wall, a droid or another car.</summary>
/// <remarks>Read from the object's own motion, so it works for a body moved by its controller as well as by physics.</remarks>
public sealed class ImpactSounds : MonoBehaviour
{
    /// <summary>Metres per second lost within one frame that make a crash.</summary>
    public float minLoss = 8f;
    /// <summary>Speed lost at which the crash is at full volume.</summary>
    public float fullLoss = 30f;
    public float cooldown = 0.4f;

    [NonSerialized] private Vector3 last;
    [NonSerialized] private float speed, quietUntil;
    [NonSerialized] private bool known;

    protected override void OnEnable() => known = false;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var at = transform.position;
        if (dt <= 0f) return;
        float now = known ? Vector3.Distance(at, last) / dt : 0f;
        float loss = speed - now;
        if (known && loss >= minLoss && Time.time >= quietUntil)
        {
            GameSounds.At(ActionSounds.Crash, at, Mathf.Clamp(loss / fullLoss, 0.35f, 1f));
            quietUntil = Time.time + cooldown;
        }
        (last, speed, known) = (at, now, true);
    }
}
