namespace MechShift.Game.session;

/// <summary>
/// The end of the playable city at its outer roads. A form that crosses it sees a warning; a few metres further a
/// soft wall pushes it back in, harder the deeper it goes, and it cannot get further than <see cref="holdDepth"/>.
/// Flyers also meet a ceiling over the roofs. Works on whatever form is current, after the forms have moved.
/// </summary>
public sealed class CityEdge : MonoBehaviour
{
    /// <summary>The playable area on the ground: the outer roads' outer borders.</summary>
    public Vector2 min = new(-200, -200), max = new(200, 200);
    /// <summary>How far past the edge the wall starts pushing, and the furthest a form can get.</summary>
    public float pushDepth = 4f, holdDepth = 16f;
    /// <summary>How fast the wall pushes at its start and at its deepest, in metres a second.</summary>
    public float pushSpeedMin = 3f, pushSpeed = 12f;
    /// <summary>The highest a flyer can go.</summary>
    public float ceiling = 150f;
    /// <summary>Shown while the form is past the edge.</summary>
    public GameObject? warning;

    /// <summary>How far past the edge the current form is (0 inside the city).</summary>
    public float depth { get; private set; }

    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        var form = gm != null && gm.CurrentPlayer != null ? gm.CurrentPlayer.transform : null;
        if (form == null) return;
        var p = form.position;
        float dx = outside(p.X, min.X, max.X), dz = outside(p.Z, min.Y, max.Y);
        depth = MathF.Sqrt(dx * dx + dz * dz);
        if (warning != null && warning.activeSelf != depth > 0f) warning.SetActive(depth > 0f);
        var held = new Vector3(push(p.X, dx), MathF.Min(p.Y, ceiling), push(p.Z, dz));
        if (held != p) form.position = held;
    }

    /// <summary>How far <paramref name="v"/> lies past the range, signed by the side it left on.</summary>
    private static float outside(float v, float low, float high) => v < low ? v - low : v > high ? v - high : 0f;

    /// <summary>One axis pushed back in by the soft wall and held at its deepest.</summary>
    private float push(float v, float past)
    {
        float d = MathF.Abs(past);
        if (d <= pushDepth) return v;
        float strength = MathF.Min(1f, (d - pushDepth) / (holdDepth - pushDepth));
        float speed = pushSpeedMin + (pushSpeed - pushSpeedMin) * strength;
        float back = MathF.Min(d - pushDepth, speed * Time.deltaTime + MathF.Max(0f, d - holdDepth));
        return v - MathF.Sign(past) * back;
    }
}
