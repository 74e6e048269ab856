/*
 * Animates the robot by computing one set of joint angles per frame and writing it to the pivots.
 * Awake finds the pivots by name; Update then advances the walk phase, builds a walking pose, lets
 * a running jump and then a running punch replace parts of it, and hands the result to Apply. Jump
 * and Punch only start timers, which Update advances and clears.
 */
namespace MechShift.Game.art;

/// <summary>
/// Poses a <see cref="RobotModel"/> each frame: a walk cycle by <see cref="walkSpeed"/>, and the jump and punch
/// moves started by <see cref="Jump"/> and <see cref="Punch"/> (animation code may call them by name).
/// </summary>
public sealed class RobotRig : MonoBehaviour
{
    /// <summary>Walking pace: 0 stands, 1 walks, 2 runs.</summary>
    public float walkSpeed;
    /// <summary>
    /// Length of the whole move in seconds. Update divides the timer by it to get progress t, so it
    /// must stay above zero.
    /// </summary>
    public float jumpDuration = 0.9f;
    public float punchDuration = 0.7f;

    [NonSerialized] private Transform? hips, torso, head, armL, armR, foreL, foreR, legL, legR, shinL, shinR;
    /// <summary>
    /// A timer of −1 means idle, and 0 or more is the seconds since the move began. phase is in
    /// radians, and hipsY is the rest height that lifts are added to.
    /// </summary>
    [NonSerialized] private float phase, jumpTime = -1, punchTime = -1, hipsY;

    public bool isJumping => jumpTime >= 0;
    public bool isPunching => punchTime >= 0;

    /// <summary>
    /// Calling this during a jump restarts it from the crouch.
    /// </summary>
    public void Jump() => jumpTime = 0;

    public void Punch() => punchTime = 0;

    protected override void Awake()
    {
        Transform? F(string n) => ModelKit.FindPart(gameObject, n);
        hips = F(RobotModel.Hips); torso = F(RobotModel.Torso); head = F(RobotModel.Head);
        armL = F(RobotModel.ArmL); armR = F(RobotModel.ArmR); foreL = F(RobotModel.ForearmL); foreR = F(RobotModel.ForearmR);
        legL = F(RobotModel.LegL); legR = F(RobotModel.LegR); shinL = F(RobotModel.ShinL); shinR = F(RobotModel.ShinR);
        hipsY = hips.Alive()?.localPosition.Y ?? 0;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        float pace = Mathf.Clamp(walkSpeed, 0, 2);
        // Steps run at 2.1 cycles a second at pace 1 and 3 at pace 2. At pace 0 the phase holds,
        // and swing and bob are both scaled to 0.
        phase = (phase + dt * (1.2f + 0.9f * pace) * MathF.Tau * (pace > 0 ? 1 : 0)) % MathF.Tau;
        float swing = MathF.Sin(phase) * 28 * Mathf.Min(pace, 1.4f);
        float bob = MathF.Abs(MathF.Cos(phase)) * 0.05f * Mathf.Min(pace, 1);

        var pose = new Pose(swing, bob);
        if (jumpTime >= 0) { jumpTime += dt; pose = pose.WithJump(jumpTime / jumpDuration); if (jumpTime > jumpDuration) jumpTime = -1; }
        // Punch comes after jump, so when both run it wins on arms, legs, right knee and yaw,
        // while the jump keeps the hips' lift, the pitch and the left knee.
        if (punchTime >= 0) { punchTime += dt; pose = pose.WithPunch(punchTime / punchDuration); if (punchTime > punchDuration) punchTime = -1; }
        Apply(pose);
    }

    private void Apply(Pose p)
    {
        if (hips == null) return;
        hips.localPosition = new Vector3(0, hipsY + p.HipsLift, 0);
        Set(torso, p.TorsoPitch, p.TorsoYaw, 0);
        // The head turns back against the torso to keep looking roughly ahead: a torso yaw of 20°
        // leaves it at 20 − 12 = 8°.
        Set(head, -p.TorsoPitch * 0.5f, -p.TorsoYaw * 0.6f, 0);
        Set(legL, -p.LegL, 0, 0);
        Set(legR, -p.LegR, 0, 0);
        Set(shinL, p.KneeL, 0, 0);
        Set(shinR, p.KneeR, 0, 0);
        Set(armL, -p.ArmL, 0, -6);
        Set(armR, -p.ArmR, 0, 6);
        Set(foreL, -p.ElbowL, 0, 0);
        Set(foreR, -p.ElbowR, 0, 0);
    }

    private static void Set(Transform? t, float x, float y, float z)
    {
        if (t != null) t.localRotation = Rotation.Euler(x, y, z);
    }

    /// <summary>Joint angles in degrees; positive leg and arm values swing forward, positive knees bend back.</summary>
    private readonly record struct Pose(float LegL, float LegR, float KneeL, float KneeR, float ArmL, float ArmR, float ElbowL, float ElbowR, float TorsoPitch, float TorsoYaw, float HipsLift)
    {
        /// <summary>
        /// Only the trailing leg's knee bends beyond the resting 4°, and arms oppose legs. A swing
        /// of 28 gives LegL 28, LegR −28, KneeL 4, KneeR 37.6 and ArmL −22.4.
        /// </summary>
        public Pose(float swing, float bob)
            : this(swing, -swing, Mathf.Max(0, -swing) * 1.2f + 4, Mathf.Max(0, swing) * 1.2f + 4, -swing * 0.8f, swing * 0.8f, 20, 20, 4 * MathF.Abs(swing) / 28, 0, bob) { }

        /// <summary>Crouch, spring up with tucked legs, land: t runs 0–1.</summary>
        public Pose WithJump(float t)
        {
            // crouch covers take-off and landing, tuck the airborne part between. At t = 0.1
            // crouch is 0.5, so bend is 20 and the hips drop 0.11; at t = 0.525 tuck peaks at 1,
            // giving bend 55 and arms at 150.
            float crouch = t < 0.2f ? t / 0.2f : t > 0.85f ? (1 - t) / 0.15f : 0;
            float tuck = t is >= 0.2f and <= 0.85f ? MathF.Sin((t - 0.2f) / 0.65f * MathF.PI) : 0;
            float bend = crouch * 40 + tuck * 55;
            return this with
            {
                LegL = bend, LegR = bend * 0.8f, KneeL = bend * 1.6f, KneeR = bend * 1.5f,
                ArmL = -crouch * 20 + tuck * 150, ArmR = -crouch * 20 + tuck * 150, ElbowL = 20, ElbowR = 20,
                HipsLift = -crouch * 0.22f + tuck * 0.1f, TorsoPitch = crouch * 12,
            };
        }

        /// <summary>Wind up, drive the right fist forward, recover: t runs 0–1.</summary>
        public Pose WithPunch(float t)
        {
            // wind fades out while strike fades in, between 0.3 and 0.45. At t = 0.3 the right arm
            // is at −30 with the elbow at 100; at t = 0.5 it is at 95 with the elbow straight; at
            // t = 1 the elbow is back at its resting 20.
            float wind = t < 0.3f ? t / 0.3f : t < 0.45f ? 1 - (t - 0.3f) / 0.15f : 0;
            float strike = t < 0.3f ? 0 : t < 0.45f ? (t - 0.3f) / 0.15f : t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
            return this with
            {
                ArmR = -wind * 30 + strike * 95, ElbowR = wind * 100 + (1 - strike) * 20 * (1 - wind), ArmL = 30 * strike, ElbowL = 80 * strike,
                TorsoYaw = -wind * 25 + strike * 20, LegL = 20 * strike, LegR = -15 * strike, KneeR = 15 * strike,
            };
        }
    }
}
