using MechShift.Game.enemies;
using MechShift.Game.platform.ads;
using MechShift.Game.session;

namespace MechShift.Game.sound;

/// <summary>
/// Mixes a track's two layers. The calm one (the object's first source, which the music switch mutes) always
/// plays; the intense one fades in while enemies are near or the player is being hit, and out a while after the
/// fighting stops. Both duck under the briefing's typing and under full-screen ads and videos.
/// </summary>
public sealed class MusicLayers : MonoBehaviour
{
    /// <summary>The track's volume, and the share of it the calm layer keeps in a fight.</summary>
    public const float DefaultLevel = 0.8f, CalmInFight = 0.65f;

    public AudioSource? calm, intense;
    /// <summary>Volume of the whole track.</summary>
    public float level = DefaultLevel;
    /// <summary>Metres within which a standing enemy counts as a fight.</summary>
    public float engageRange = 45f;
    /// <summary>Seconds the intense layer stays after the last sign of a fight, then seconds to fade in and out.</summary>
    public float hold = 4f, fadeIn = 1.5f, fadeOut = 3f;
    /// <summary>Share of the volume left while ducked.</summary>
    public float duckLevel = 0.3f;

    [NonSerialized] private float intensity, duck = 1f, lastFight = float.NegativeInfinity;
    [NonSerialized] private int lastHealth = int.MinValue;

    /// <summary>How far the intense layer is faded in, 0 to 1.</summary>
    public float Intensity => intensity;

    /// <summary>How far the music is turned down for speech or an ad, 1 when not at all.</summary>
    public float Duck => duck;

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime, now = Time.unscaledTime;
        if (intense != null && Fighting()) lastFight = now;
        float target = now - lastFight <= hold ? 1f : 0f;
        intensity = Mathf.MoveTowards(intensity, target, dt / (target > intensity ? fadeIn : fadeOut));
        duck = Mathf.MoveTowards(duck, Ducked() ? duckLevel : 1f, dt / 0.4f);
        if (calm != null) calm.volume = level * duck * (1f - (1f - CalmInFight) * intensity);
        if (intense == null) return;
        intense.volume = level * duck * intensity;
        if (calm == null) return;
        intense.mute = calm.mute;
        intense.ignoreListenerVolume = calm.ignoreListenerVolume;
    }

    /// <summary>An enemy stands within range of the player, or the player lost health since the last frame.</summary>
    private bool Fighting()
    {
        var session = GameManager.instance;
        if (session == null || session.CurrentPlayer == null) return false;
        bool hit = session.healthvalupdatedtavin < lastHealth;
        lastHealth = session.healthvalupdatedtavin;
        if (hit) return true;
        var at = session.CurrentPlayer.transform.position;
        var live = EnemyRegistry.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var e = live[i];
            if ((e.isEnemy || e.isDroneEnemy) && !e.isDead && e.gameObject.activeInHierarchy && Vector3.DistanceSquared(e.transform.position, at) < engageRange * engageRange) return true;
        }
        return false;
    }

    private static bool Ducked()
    {
        if (LocalAdNetwork.FullScreenShowing) return true;
        var box = GameManager.instance != null ? GameManager.instance.missionInstructionBox : null;
        return box != null && box.activeInHierarchy;
    }
}
