namespace MechShift.Game.art;

/// <summary>Replays a one-shot particle effect on this object every <see cref="period"/> seconds, for showcases.</summary>
public sealed class EffectLooper : MonoBehaviour
{
    public float period = 1.5f;
    /// <summary>Seconds before the first replay, to stagger several loopers.</summary>
    public float offset;

    [NonSerialized] private float clock;

    protected override void Start() => clock = -offset;

    protected override void Update()
    {
        clock += Time.deltaTime;
        if (clock < period) return;
        clock -= period;
        GetComponent<ParticleSystem>()?.Play();
    }
}
