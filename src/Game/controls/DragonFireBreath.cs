namespace MechShift.Game.controls;

/// <summary>Shows the dragon's flame jet, with its roar, while fire is held; the damage comes from the form's gun.</summary>
public sealed class DragonFireBreath : MonoBehaviour
{
    public ParticleSystem? flames;
    public AudioSource? roar;
    private bool breathing;

    protected override void Update()
    {
        bool now = Input.GetButton("Fire1") && Time.timeScale > 0f;
        if (now == breathing) return;
        breathing = now;
        if (flames != null)
        {
            if (now) flames.Play();
            else flames.Stop();
        }
        if (roar != null)
        {
            if (now && !roar.isPlaying) roar.Play();
            else if (!now) roar.Stop();
        }
    }
}
