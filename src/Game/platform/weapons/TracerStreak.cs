namespace MechShift.Game.platform.weapons;

/// <summary>A glowing streak that flies from a muzzle to where its shot ended and switches itself off there.</summary>
public sealed class TracerStreak : MonoBehaviour
{
    public float speed = 160f;
    private Vector3 end;
    private float left;

    /// <summary>Sends a pooled streak from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Launch(droids.ShotPool pool, Vector3 from, Vector3 to)
    {
        var line = to - from;
        if (line.LengthSquared() < 1e-4f) return;
        var streak = pool.Take(from, Rotation.LookRotation(line));
        if (streak.GetComponent<TracerStreak>() is { } s)
        {
            s.end = to;
            s.left = line.Length();
        }
    }

    protected override void Update()
    {
        float step = speed * Time.deltaTime;
        left -= step;
        if (left <= 0f)
        {
            transform.position = end;
            gameObject.SetActive(false);
            return;
        }
        transform.position += transform.forward * step;
    }
}
