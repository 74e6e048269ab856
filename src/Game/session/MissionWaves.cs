using MechShift.Game.enemies;

namespace MechShift.Game.session;

/// <summary>
/// Sends a mission's waves in turn: the next one comes when the enemies still standing are down to a few, or
/// when the last one has been out for a while, so a mission keeps pressing without swamping the player.
/// </summary>
public sealed class MissionWaves : MonoBehaviour
{
    /// <summary>The wave objects (each with an <see cref="onenableGenerateEnemies"/>), hidden until their turn.</summary>
    public List<GameObject?> waves = new();
    public int releaseAtEnemiesLeft = 2;
    public float longestWait = 45f;
    /// <summary>A wave rolls in one enemy a second, so the next one waits at least this long after it.</summary>
    public float shortestWait = 8f;
    private int released;
    private float lastRelease;
    private float nextCheck;

    protected override void OnEnable() => lastRelease = Time.time;

    protected override void Update()
    {
        if (released >= waves.Count || Time.time < nextCheck) return;
        nextCheck = Time.time + 0.5f;
        if (EnemyCount.Standing() > releaseAtEnemiesLeft && Time.time - lastRelease < longestWait) return;
        var wave = waves[released++];
        if (wave != null) wave.SetActive(true);
        lastRelease = Time.time;
        nextCheck = Time.time + shortestWait;
    }
}
