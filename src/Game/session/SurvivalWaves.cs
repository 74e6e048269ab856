using MechShift.Game.enemies;

namespace MechShift.Game.session;

/// <summary>
/// Endless waves for the open modes: whenever the enemies standing are down to a few, a short breather counts down
/// and a bigger and tougher wave rolls in on the roads around the player, out of reach of their first shot, with
/// more kinds as it goes on.
/// </summary>
public sealed class SurvivalWaves : MonoBehaviour
{
    /// <summary>Hidden enemies, one per kind, in the order the kinds join the waves; a flyer's height is its altitude.</summary>
    public List<GameObject?> templates = new();
    /// <summary>Road spots where a wave may come in.</summary>
    public List<Vector3> spots = new();
    public int firstWaveSize = 3;
    public int largestWave = 12;
    public int releaseAtEnemiesLeft = 2;
    public float nearest = 45f, farthest = 120f;
    /// <summary>Extra health of each wave over the one before, as a share of the template's.</summary>
    public float hardening = 0.08f;
    /// <summary>Seconds between a wave being thinned out and the next one coming.</summary>
    public float breather = 4f;
    /// <summary>Shows the wave under way, and the count to the next one during a breather; optional.</summary>
    public Text? waveText;
    /// <summary>Waves sent so far.</summary>
    public int wave;
    /// <summary>When the breather under way ends; 0 while none is.</summary>
    private float nextWaveAt;
    private float nextCheck;
    private onenableGenerateEnemies? lastWave;

    /// <summary>True while the count to the next wave runs.</summary>
    public bool breathing => nextWaveAt > 0f;

    protected override void Update()
    {
        if (templates.Count == 0 || spots.Count == 0) return;
        if (breathing)
        {
            if (Time.time >= nextWaveAt)
            {
                nextWaveAt = 0f;
                sendWave();
            }
        }
        // Counting before the last wave is all in would start the next one at once.
        else if (Time.time >= nextCheck && (lastWave == null || !lastWave.rollingIn))
        {
            nextCheck = Time.time + 1f;
            if (EnemyCount.Standing() <= releaseAtEnemiesLeft) nextWaveAt = Time.time + breather;
        }
        showWave();
    }

    private void showWave()
    {
        if (waveText == null) return;
        string text = breathing
            ? "WAVE " + (wave + 1).ToString(Invariant) + " IN " + ((int)MathF.Ceiling(nextWaveAt - Time.time)).ToString(Invariant)
            : "WAVE " + wave.ToString(Invariant);
        if (waveText.text != text) waveText.text = text;
    }


    private void sendWave()
    {
        wave++;
        var holder = new GameObject("SurvivalWave" + wave);
        holder.transform.SetParent(transform, false);
        holder.SetActive(false);
        var generator = holder.AddComponent<onenableGenerateEnemies>();
        int size = Math.Min(largestWave, firstWaveSize + wave - 1);
        int kinds = Math.Min(templates.Count, 1 + wave / 2);
        var around = GameManager.instance != null && GameManager.instance.CurrentPlayer != null
            ? GameManager.instance.CurrentPlayer.transform.position : spots[0];
        for (int k = 0; k < size; k++)
        {
            var template = templates[k % kinds];
            if (template == null) continue;
            var entry = Instantiate(template, holder.transform);
            entry.transform.position = spotNear(around) + new Vector3(0, template.transform.position.Y, 0);
            var receiver = entry.GetComponent<DamageManager>();
            if (receiver != null) receiver.HP = (int)(receiver.HP * (1f + hardening * (wave - 1)));
            generator.enemies.Add(entry);
            // The wave copies its entries one a second; the entries themselves are spent after that.
            Destroy(entry, size + 2f);
        }
        holder.SetActive(true);
        lastWave = generator;
    }

    private Vector3 spotNear(Vector3 around)
    {
        for (int tries = 0; tries < 16; tries++)
        {
            var spot = spots[Random.Range(0, spots.Count)];
            float d = Vector3.Distance(new Vector3(spot.X, around.Y, spot.Z), around);
            if (d >= nearest && d <= farthest) return spot;
        }
        return spots[Random.Range(0, spots.Count)];
    }
}
