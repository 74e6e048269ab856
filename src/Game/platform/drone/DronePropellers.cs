namespace MechShift.Game.platform.drone;

/// <summary>
/// The drone package's propellers: each spins at a rate set by how hard the drone works, and the two sides spin at
/// different rates while it turns. A game component runs the two steps each frame.
/// </summary>
public abstract class DronePropellers : MonoBehaviour
{
    public DroneFlightController? drone;
    public Transform?[] propellers = Array.Empty<Transform?>();
    /// <summary>Turns per second while hovering and at full effort.</summary>
    public float idleRate = 6f, fullRate = 14f;
    private float[] rates = Array.Empty<float>();
    private float wanted;

    /// <summary>Sets the propellers up before their first step.</summary>
    public void Initialise() => rates = new float[propellers.Length];

    /// <summary>Takes the spin rate the drone's effort asks for.</summary>
    public void RotationInputStep() => wanted = drone != null ? Mathf.Lerp(idleRate, fullRate, drone.Effort) : idleRate;

    /// <summary>Spins each propeller, those on the outside of a turn faster, easing each rate towards its goal.</summary>
    public void RotationDifferentialStep()
    {
        if (rates.Length != propellers.Length) Initialise();
        float dt = Time.deltaTime;
        float turn = drone != null && drone.useExternalFeeds ? drone.rotateRightFeed - drone.rotateLeftFeed : 0f;
        for (int i = 0; i < propellers.Length; i++)
        {
            var p = propellers[i];
            if (p == null) continue;
            float side = MathF.Sign(p.localPosition.X);
            float goal = wanted * (1f + 0.3f * turn * side);
            rates[i] = Mathf.Lerp(rates[i], goal, 1f - MathF.Exp(-4f * dt));
            // Neighbours spin opposite ways, as a real drone's do.
            float direction = i % 2 == 0 ? 1f : -1f;
            p.localRotation *= Rotation.Euler(0f, direction * rates[i] * 360f * dt, 0f);
        }
    }
}
