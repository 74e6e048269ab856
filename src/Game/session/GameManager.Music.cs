namespace MechShift.Game.session;

public sealed partial class GameManager
{
    /// <summary>Mutes or unmutes the two background tracks; the sound switch does not reach them.</summary>
    public void muteMusic(bool mute)
    {
        foreach (var source in musicSources()) source.mute = mute;
    }

    private IEnumerable<AudioSource> musicSources()
    {
        foreach (var track in new[] { gpSnd1, gpSnd2 })
            if (track != null && track.GetComponent<AudioSource>() is { } source) yield return source;
    }
}
