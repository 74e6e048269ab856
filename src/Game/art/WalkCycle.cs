/*
 * Awake looks up the four limbs once, and Update then poses them each frame from one shared phase,
 * skipping any limb not found.
 */
namespace MechShift.Game.art;

/// <summary>Swings a pedestrian's arms and legs while <see cref="speed"/> is above zero.</summary>
public sealed class WalkCycle : MonoBehaviour
{
    /// <summary>Steps per second; 0 stands still.</summary>
    public float speed = 1.6f;
    public float swing = 28f;

    [NonSerialized] private Transform? armL, armR, legL, legR;
    [NonSerialized] private float phase;

    protected override void Awake()
    {
        armL = ModelKit.FindPart(gameObject, PedestrianModel.ArmL);
        armR = ModelKit.FindPart(gameObject, PedestrianModel.ArmR);
        legL = ModelKit.FindPart(gameObject, PedestrianModel.LegL);
        legR = ModelKit.FindPart(gameObject, PedestrianModel.LegR);
    }

    protected override void Update()
    {
        // Half a sine period is one step, so a speed of 1.6 adds 1.6 pi a second.
        phase += Time.deltaTime * speed * MathF.PI;
        // Standing still returns the limbs to zero instead of freezing them mid-stride.
        float a = speed > 0 ? MathF.Sin(phase) * swing : 0;
        if (legL != null) legL.localRotation = Rotation.Euler(-a, 0, 0);
        if (legR != null) legR.localRotation = Rotation.Euler(a, 0, 0);
        // Each arm swings against the leg on its own side.
        if (armL != null) armL.localRotation = Rotation.Euler(a * 0.8f, 0, 0);
        if (armR != null) armR.localRotation = Rotation.Euler(-a * 0.8f, 0, 0);
    }
}
