namespace MechShift.Game.platform.movement;

/// <summary>
/// Moves a form over the ground without entering buildings (or droids, for the forms that stop at them): each step
/// is swept with the form's body at body height and, where it meets a wall, what is left of the step slides along it.
/// </summary>
/// <remarks>
/// The body is a capsule lying along the form's heading (a sphere when <see cref="halfLength"/> is 0). Only the
/// layers of <see cref="solidMask"/> are swept, so the form's own colliders and triggers never block it.
/// </remarks>
public sealed class FormMover : MonoBehaviour
{
    /// <summary>Half the body's width.</summary>
    public float radius = 0.8f;
    /// <summary>How far the centres of the body's rounded ends lie ahead of and behind the form's origin.</summary>
    public float halfLength;
    /// <summary>Height of the body's axis above the form's origin.</summary>
    public float bodyHeight = 1.4f;
    /// <summary>What stops the form: buildings always; droids, lamps and trees too for the forms that cannot run them down.</summary>
    public int solidMask = WorldLayers.BuildingMask;

    /// <summary>Gap kept between the body and a wall, so the next sweep along the wall does not start touching it.</summary>
    private const float Skin = 0.05f;
    private const int MaxSlides = 3;
    private const int EscapeSamples = 4;

    /// <summary>Moves <paramref name="form"/> by <paramref name="step"/> through its mover when it has one (sliding along walls), else straight; returns how far it went.</summary>
    public static Vector3 MoveForm(Transform form, FormMover? mover, Vector3 step)
    {
        if (mover != null) return mover.Move(step);
        form.position += step;
        return step;
    }

    /// <summary>Turns <paramref name="form"/> through its mover when it has one (keeping a long body off walls), else straight.</summary>
    public static void TurnForm(Transform form, FormMover? mover, Quaternion rotation)
    {
        if (mover != null) mover.Turn(rotation);
        else form.rotation = rotation;
    }

    /// <summary>The flat normal of the last wall the latest move met, or zero when it met none.</summary>
    public Vector3 wallNormal { get; private set; }

    /// <summary>
    /// Takes out of <paramref name="velocity"/> what drives into the wall the latest move met, so a mover keeps only
    /// the part that slides along it.
    /// </summary>
    public static Vector3 Slide(FormMover? mover, Vector3 velocity)
    {
        if (mover == null || mover.wallNormal == Vector3.Zero) return velocity;
        float into = Vector3.Dot(velocity, mover.wallNormal);
        return into < 0f ? velocity - mover.wallNormal * into : velocity;
    }

    /// <summary>Moves the form by the horizontal part of <paramref name="step"/>, sliding along walls; returns how far it went.</summary>
    public Vector3 Move(Vector3 step)
    {
        step.Y = 0f;
        wallNormal = Vector3.Zero;
        PushOut();
        var start = transform.position;
        var position = start;
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = step.Length();
            if (length < 1e-5f) break;
            var direction = step / length;
            if (!Sweep(position, direction, length + Skin, out var hit))
            {
                position += step;
                break;
            }
            var normal = new Vector3(hit.normal.X, 0f, hit.normal.Z);
            if (normal.LengthSquared() < 1e-6f) break;
            normal = Vector3.Normalize(normal);
            wallNormal = normal;
            float travel = MathF.Min(length, hit.distance);
            // Stand off along the wall's normal, not back along the step: a glancing step then keeps its gap too.
            position += direction * travel + normal * Skin;
            step = direction * (length - travel);
            step -= normal * Vector3.Dot(step, normal);
        }
        transform.position = position;
        return position - start;
    }

    /// <summary>
    /// Turns the form to <paramref name="rotation"/>; a long body that swings into a wall is eased off it, and the
    /// turn is refused when there is no room for it. Returns whether it turned.
    /// </summary>
    public bool Turn(Quaternion rotation)
    {
        var (position, before) = (transform.position, transform.rotation);
        transform.rotation = rotation;
        if (halfLength <= 0f || PushOut()) return true;
        transform.SetPositionAndRotation(position, before);
        return false;
    }

    /// <summary>Whether the body, swept <paramref name="distance"/> along <paramref name="direction"/> from where it stands, meets a wall.</summary>
    public bool Probe(Vector3 direction, float distance, out RaycastHit hit) => Sweep(transform.position, direction, distance, out hit);

    private bool Sweep(Vector3 position, Vector3 direction, float distance, out RaycastHit hit)
    {
        var (front, back) = Ends(position);
        return halfLength <= 0f
            ? Physics.SphereCast(front, radius, direction, out hit, distance, solidMask, QueryTriggerInteraction.Ignore)
            : Physics.CapsuleCast(front, back, radius, direction, out hit, distance, solidMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Moves the body out of the walls it overlaps (sweeps do not see a wall they start in); false when it cannot get clear.</summary>
    private bool PushOut()
    {
        for (int i = 0; i < MaxSlides; i++)
        {
            var (front, back) = Ends(transform.position);
            var walls = Physics.OverlapCapsule(front, back, radius, solidMask, QueryTriggerInteraction.Ignore);
            if (walls.Length == 0) return true;
            transform.position += Escape(walls[0].bounds, front, back);
        }
        var (f, b) = Ends(transform.position);
        return Physics.OverlapCapsule(f, b, radius, solidMask, QueryTriggerInteraction.Ignore).Length == 0;
    }

    /// <summary>The shortest move along x or z that takes the body clear of an upright box, judged on circles along its axis.</summary>
    private Vector3 Escape(Bounds box, Vector3 front, Vector3 back)
    {
        float east = 0f, west = 0f, north = 0f, south = 0f;
        for (int i = 0; i <= EscapeSamples; i++)
        {
            var p = Vector3.Lerp(back, front, i / (float)EscapeSamples);
            if (p.X + radius <= box.min.X || p.X - radius >= box.max.X || p.Z + radius <= box.min.Z || p.Z - radius >= box.max.Z) continue;
            east = MathF.Max(east, box.max.X - (p.X - radius));
            west = MathF.Max(west, p.X + radius - box.min.X);
            north = MathF.Max(north, box.max.Z - (p.Z - radius));
            south = MathF.Max(south, p.Z + radius - box.min.Z);
        }
        var moves = new[] { new Vector3(east, 0f, 0f), new Vector3(-west, 0f, 0f), new Vector3(0f, 0f, north), new Vector3(0f, 0f, -south) };
        var shortest = moves.MinBy(m => m.LengthSquared());
        return shortest == Vector3.Zero ? shortest : shortest + Vector3.Normalize(shortest) * Skin;
    }

    private (Vector3 front, Vector3 back) Ends(Vector3 position)
    {
        var centre = position + new Vector3(0f, bodyHeight, 0f);
        var ahead = transform.forward;
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) * halfLength : Vector3.Zero;
        return (centre + ahead, centre - ahead);
    }
}
