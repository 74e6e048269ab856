using MechShift.Game.platform.car;

namespace MechShift.Game.session;

/// <summary>
/// The scripted player's driving in a race: steers for the next gate, brakes before a corner gate to a speed the
/// turn can take, and backs off a wall it has got stuck on.
/// </summary>
public sealed class RacingLine : ICarDriver
{
    private readonly RaceDirector race;
    /// <summary>The speed a square corner is taken at, in m/s, and the braking the line counts on.</summary>
    public float cornerSpeed = 11f, braking = 18f;
    private float slowFor, reverseFor;

    public RacingLine(RaceDirector race) => this.race = race;

    public (float throttle, float steer, bool handbrake) Drive(CarController car)
    {
        var gates = race.gates;
        if (gates.Length == 0) return (0f, 0f, false);
        float dt = Time.deltaTime;
        int next = race.nextGate;
        var at = car.transform.position;
        var target = gates[next];
        var toTarget = flat(target - at);
        float distance = toTarget.Length();
        float steer = Math.Clamp(signedAngle(flat(car.transform.forward), toTarget) / 20f, -1f, 1f);
        if (reverseFor > 0f)
        {
            reverseFor -= dt;
            return (-1f, -steer, false);
        }
        slowFor = car.Speed < 1f && race.running ? slowFor + dt : 0f;
        if (slowFor > 1.5f)
        {
            slowFor = 0f;
            reverseFor = 1f;
        }
        var inward = flat(target - gates[(next + gates.Length - 1) % gates.Length]);
        var outward = flat(gates[(next + 1) % gates.Length] - target);
        bool corner = inward.LengthSquared() > 0f && outward.LengthSquared() > 0f
            && Vector3.Dot(Vector3.Normalize(inward), Vector3.Normalize(outward)) < 0.7f;
        float allowed = corner ? MathF.Sqrt(cornerSpeed * cornerSpeed + 2f * braking * MathF.Max(0f, distance - race.gateRadius)) : float.MaxValue;
        bool offLine = MathF.Abs(steer) >= 1f && car.Speed > cornerSpeed;
        float throttle = car.Speed > allowed || offLine ? -1f : 1f;
        return (throttle, steer, false);
    }

    private static Vector3 flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about the up axis, positive to the right.</summary>
    private static float signedAngle(Vector3 from, Vector3 to)
        => MathF.Atan2(from.Z * to.X - from.X * to.Z, from.X * to.X + from.Z * to.Z) * (180f / MathF.PI);
}
