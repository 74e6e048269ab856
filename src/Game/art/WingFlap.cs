namespace MechShift.Game.art;

/// <summary>Flaps a dragon's wings and sways its tail; <see cref="rate"/> 0 folds the wings at rest.</summary>
public sealed class WingFlap : MonoBehaviour
{
    /// <summary>Wing beats per second.</summary>
    public float rate = 1.2f;
    /// <summary>Half the beat's swing, in degrees.</summary>
    public float amplitude = 32f;
    /// <summary>Plays its clip at each downstroke, if set.</summary>
    public AudioSource? beats;

    [NonSerialized] private Transform? left, right, tail1, tail2, jaw;
    [NonSerialized] private float phase;

    protected override void Awake()
    {
        left = ModelKit.FindPart(gameObject, DragonModel.WingL);
        right = ModelKit.FindPart(gameObject, DragonModel.WingR);
        tail1 = ModelKit.FindPart(gameObject, "Tail1");
        tail2 = ModelKit.FindPart(gameObject, "Tail2");
        jaw = ModelKit.FindPart(gameObject, DragonModel.Jaw);
    }

    protected override void Update()
    {
        float before = MathF.Sin(phase);
        phase += Time.deltaTime * rate * MathF.Tau;
        float flap = rate > 0 ? MathF.Sin(phase) * amplitude + 8 : -20;
        if (beats != null && rate > 0 && before > 0 && MathF.Sin(phase) <= 0) beats.PlayOneShot(beats.clip);
        if (left != null) left.localRotation = Rotation.Euler(0, 0, -flap);
        if (right != null) right.localRotation = Rotation.Euler(0, 0, flap);
        float sway = MathF.Sin(phase * 0.5f) * 10;
        if (tail1 != null) tail1.localRotation = Rotation.Euler(8, sway, 0);
        if (tail2 != null) tail2.localRotation = Rotation.Euler(6, sway * 1.4f, 0);
        if (jaw != null) jaw.localRotation = Rotation.Euler(10 + MathF.Max(0, MathF.Sin(phase * 0.3f)) * 14, 0, 0);
    }
}
