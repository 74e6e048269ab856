using MechShift.Engine.Hosting;
using MechShift.Engine.Options;

namespace MechShift.Game.options;

/// <summary>The settings panel's master, music and effects volume sliders: they show the audio options and change them at once.</summary>
public sealed class VolumeSliders : MonoBehaviour
{
    public Slider? master;
    public Slider? music;
    public Slider? effects;

    private static PlayerOptions Options => EngineWorld.Require().Options;

    protected override void Awake()
    {
        Listen(master, (a, v) => a.Master = v);
        Listen(music, (a, v) => a.Music = v);
        Listen(effects, (a, v) => a.Effects = v);
    }

    // The options screen may have changed them while the panel was closed.
    protected override void OnEnable()
    {
        var a = Options.Current.Audio;
        master.Alive()?.SetValueWithoutNotify(a.Master);
        music.Alive()?.SetValueWithoutNotify(a.Music);
        effects.Alive()?.SetValueWithoutNotify(a.Effects);
    }

    private static void Listen(Slider? slider, Action<AudioOptions, float> set)
    {
        if (slider != null) slider.onValueChanged.AddListener(v => Options.Change(o => set(o.Audio, v)));
    }
}
