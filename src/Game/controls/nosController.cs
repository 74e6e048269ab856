/*
 * Press and release mirror each other: _mouseDown and _mouseUp send opposite values through the
 * same helpers to pedal and camera, and start or stop the sound and flames. No earlier value is
 * remembered, so release writes fixed numbers. Any reference left unset is skipped.
 */
using MechShift.Game.platform.car;

namespace MechShift.Game.controls;

/// <summary>The car's boost button: while held the gas is down, the top speed and the chase camera's field of view go up, and the flames and boost sound run.</summary>
public sealed class nosController : MonoBehaviour
{
    public GameObject? gas;
    public CarController? player;
    public CarCamera? _cam;
    public ParticleSystem? nosParticle1;
    public ParticleSystem? nosParticle2;
    public ParticleSystem? nosParticle3;
    public ParticleSystem? nosParticle4;
    private AudioSource? sound;

    protected override void Awake() => sound = GetComponent<AudioSource>();

    public void _mouseDown()
    {
        pedal(true);
        if (player != null) player.TopSpeed = 400f;
        fov(100f, 120f);
        // A second press while the sound runs does not restart it.
        if (sound != null && !sound.isPlaying) sound.Play();
        foreach (var flame in flames()) if (flame != null) flame.Play();
    }

    public void _mouseUp()
    {
        pedal(false);
        // 220 and the 50 to 70 view below act as the resting values, so a change to the car's or
        // camera's normal settings must be repeated here.
        if (player != null) player.TopSpeed = 220f;
        fov(50f, 70f);
        if (sound != null && sound.isPlaying) sound.Stop();
        foreach (var flame in flames()) if (flame != null) flame.Stop();
    }

    private void pedal(bool pressed)
    {
        if (gas != null && gas.GetComponent<GasPedal>() is { } pedal) pedal.pressed = pressed;
    }

    private void fov(float min, float max)
    {
        if (_cam == null) return;
        _cam.thirdPersonFovMin = min;
        _cam.thirdPersonFovMax = max;
    }

    private ParticleSystem?[] flames() => new[] { nosParticle1, nosParticle2, nosParticle3, nosParticle4 };
}
