namespace MechShift.Game.platform.droids;

/// <summary>Copies of one shot or effect template, reused once they have switched themselves off; a reused effect plays again.</summary>
public sealed class ShotPool
{
    private readonly GameObject template;
    private readonly List<GameObject> copies = new();

    public ShotPool(GameObject template) => this.template = template;

    public IReadOnlyList<GameObject> Copies => copies;

    /// <summary>An idle copy (or a new one) placed at the pose and switched on.</summary>
    public GameObject Take(Vector3 position, Quaternion rotation)
    {
        GameObject? shot = null;
        bool reused = false;
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var c = copies[i];
            if (c == null) copies.RemoveAt(i);
            else if (!c.activeSelf) { shot = c; reused = true; break; }
        }
        if (shot == null)
        {
            shot = Object.Instantiate(template);
            shot.SetActive(false);
            copies.Add(shot);
        }
        shot.transform.SetPositionAndRotation(position, rotation);
        shot.SetActive(true);
        // A particle effect plays by itself only the first time it is shown.
        if (reused && shot.GetComponent<ParticleSystem>().Alive() is { } effect) effect.Play();
        return shot;
    }

    /// <summary>Removes every copy once those in flight have had time to land.</summary>
    public void Release(float delay)
    {
        foreach (var c in copies) Object.Destroy(c, delay);
        copies.Clear();
    }
}
