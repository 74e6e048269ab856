
namespace MechShift.Game.sound;

/// <summary>
/// Plays the game's action sounds without a source of their own: placed in the world (with a little random pitch
/// and gain so repeats do not drill) or flat for the interface. One per world, made on first use in each scene.
/// </summary>
public sealed class GameSounds : MonoBehaviour
{
    private static readonly WorldLocal<GameSounds> current = new();

    private AudioSource world = null!, ui = null!;

    private static GameSounds Instance
    {
        get
        {
            if (current.Value != null) return current.Value;
            var made = new GameObject("GameSounds").AddComponent<GameSounds>();
            made.world = made.gameObject.AddComponent<AudioSource>();
            (made.world.spatialBlend, made.world.minDistance, made.world.maxDistance) = (1f, 6f, 160f);
            (made.world.pitchVariation, made.world.volumeVariation) = (0.8f, 0.15f);
            made.ui = made.gameObject.AddComponent<AudioSource>();
            made.ui.priority = 64;
            current.Value = made;
            return made;
        }
    }

    /// <summary>Plays a clip once from a point in the world.</summary>
    public static void At(AudioClip clip, Vector3 position, float volume = 1f) => Instance.world.PlayOneShotAt(clip, position, volume);

    /// <summary>Plays an interface or mission clip once, flat.</summary>
    public static void Ui(AudioClip clip, float volume = 1f) => Instance.ui.PlayOneShot(clip, volume);
}
