/*
 * Builds the settings dialog and connects its widgets to two components on the dialog's root:
 * gamesettings for switches, sensitivity and closing, and VolumeSliders for the three volumes.
 * Build creates the controller first, since the buttons name it as their target, and later adds
 * the options screen with the button that opens it. Track assembles each slider, and SwitchSprite
 * paints the two switch pictures pixel by pixel.
 */
using MechShift.Game.save;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

/// <summary>The settings dialog of either scene: sound, music and ads switches with the volumes beside them, the camera sensitivity slider, close.</summary>
public static class SettingsPanel
{
    /// <summary>
    /// These two limits are the ends of the sensitivity slider's track.
    /// </summary>
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 5f;
    private static readonly Vector2 Size = new(DialogSize.X, DialogSize.Y + 60);

    /// <summary>Builds the hidden dialog on <paramref name="canvas"/> and returns its controller.</summary>
    public static gamesettings Build(Transform canvas)
    {
        var (root, box) = Dialog("SettingsPanel", canvas, Size, "SETTINGS");
        var settings = root.AddComponent<gamesettings>();
        // The fields hold the reverse of what their names suggest: _on gets the grey picture and
        // _off the green one. Exchanging them here would turn the switches' pictures round.
        settings._on = SwitchSprite(false);
        settings._off = SwitchSprite(true);

        Label("SoundLabel", box, TopLeft, new Vector2(50, -105), new Vector2(300, 50), "SOUND", 28, Color.white, TextAnchor.MiddleLeft, true);
        // The caption is empty because the picture shows the state, and the white tint leaves the
        // sprite's own colours unchanged.
        settings._Sound = Button("Sound", box, TopRight, new Vector2(-50, -105), new Vector2(120, 50), "", Color.white, settings, nameof(gamesettings.setSounds)).gameObject;
        Label("MusicLabel", box, TopLeft, new Vector2(50, -165), new Vector2(300, 50), "MUSIC", 28, Color.white, TextAnchor.MiddleLeft, true);
        settings._music = Button("Music", box, TopRight, new Vector2(-50, -165), new Vector2(120, 50), "", Color.white, settings, nameof(gamesettings.setMusic)).gameObject;
        Label("EffectsLabel", box, TopLeft, new Vector2(50, -225), new Vector2(300, 50), "EFFECTS", 28, Color.white, TextAnchor.MiddleLeft, true);
        var volumes = root.AddComponent<MechShift.Game.options.VolumeSliders>();
        // Each slider sits 12 units below the top of its row, which centres a bar 26 high in a row
        // 50 high. Volumes run from 0 to 1.
        volumes.master = Track("MasterVolume", box, new Vector2(215, -117), new Vector2(215, 26), 0f, 1f);
        volumes.music = Track("MusicVolume", box, new Vector2(215, -177), new Vector2(215, 26), 0f, 1f);
        volumes.effects = Track("EffectsVolume", box, new Vector2(215, -237), new Vector2(215, 26), 0f, 1f);
        Label("AdsLabel", box, TopLeft, new Vector2(50, -285), new Vector2(300, 50), "ADS", 28, Color.white, TextAnchor.MiddleLeft, true);
        settings._ads = Button("Ads", box, TopRight, new Vector2(-50, -285), new Vector2(120, 50), "", Color.white, settings, nameof(gamesettings.setAds)).gameObject;
        // The switches start on the green picture. This needs an Image on each button's object;
        // without one the line throws.
        foreach (var toggle in new[] { settings._Sound, settings._music, settings._ads }) toggle.GetComponent<Image>()!.sprite = settings._off;

        Label("SensitivityLabel", box, TopLeft, new Vector2(50, -345), new Vector2(520, 40), "CAMERA SENSITIVITY", 24, Muted, TextAnchor.MiddleLeft, true);
        var slider = Track("Sensitivity", box, new Vector2(50, -390), new Vector2(520, 26), MinSensitivity, MaxSensitivity);
        // The listener ignores the new value and hands over the slider itself. It is attached
        // after Track has set the range, so building the slider cannot trigger setSenstivity.
        slider.onValueChanged.AddListener(_ => settings.setSenstivity(slider));
        settings.SenstivityVol = slider;

        Button("Close", box, Bottom, new Vector2(-135, 26), new Vector2(240, 62), "CLOSE", Steel, settings, nameof(gamesettings._disableSettings));
        // Has to come before the next button, which needs the returned menu as its target. The box
        // is passed along as the part the options screen replaces.
        var options = OptionsScreen.Build(root.transform, box.gameObject);
        Button("MoreOptions", box, Bottom, new Vector2(135, 26), new Vector2(240, 62), "MORE OPTIONS", Steel, options, nameof(MechShift.Game.options.OptionsMenu.open), fontSize: 22);
        return settings;
    }

    /// <summary>A slider bar from the box's top left: a dark track, an orange fill and a knob.</summary>
    private static Slider Track(string name, Transform box, Vector2 at, Vector2 size, float min, float max)
    {
        // The track is the slider's target graphic and the only part that takes pointer hits: fill
        // and handle switch raycasts off so they do not cover it.
        var track = Box(name, box, TopLeft, at, size, new Color(0, 0, 0, 0.55f));
        var slider = track.gameObject.AddComponent<Slider>();
        var fill = Fill("Fill", track.transform).AddComponent<Image>();
        fill.color = Accent;
        fill.raycastTarget = false;
        var handle = GameObject.CreateUI("Handle", track.transform).AddComponent<Image>();
        handle.rectTransform!.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Center, Vector2.Zero, new Vector2(34, 44));
        handle.raycastTarget = false;
        (slider.fillRect, slider.handleRect, slider.targetGraphic) = (fill.rectTransform, handle.rectTransform, track);
        slider.minValue = min;
        slider.maxValue = max;
        return slider;
    }

    /// <summary>A pill switch: green with the knob at the right while on, grey with it at the left while off.</summary>
    private static Sprite SwitchSprite(bool on)
    {
        const int w = 96, h = 40;
        var tex = new Texture2D(w, h, on ? "SwitchOn" : "SwitchOff");
        var body = on ? new Color32(46, 174, 82, 255) : new Color32(90, 98, 112, 255);
        var knob = new Color32(245, 245, 245, 255);
        // The end radius is half the height, 20, so the knob's centre lies at 76 when on and at 20
        // when off.
        float r = h / 2f, knobX = on ? w - r : r;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Clamping x to 20..76 gives the nearest point on the pill's middle line, so one
                // distance test covers both the straight part and the round ends. The corner pixel
                // (0, 0) has dx = dy = -19.5, and 760.5 is more than 400, so it stays transparent.
                float cx = Math.Clamp(x + 0.5f, r, w - r), dx = x + 0.5f - cx, dy = y + 0.5f - r;
                bool inside = dx * dx + dy * dy <= r * r;
                float kx = x + 0.5f - knobX;
                // A radius of 15 leaves a rim of 5 pixels of body colour round the knob.
                bool inKnob = kx * kx + dy * dy <= (r - 5) * (r - 5);
                // The knob is tested first because it lies wholly inside the body, which would
                // otherwise paint over it.
                tex.SetPixel(x, y, inKnob ? knob : inside ? body : new Color32(0, 0, 0, 0));
            }
        tex.Apply();
        return Sprite.Create(tex);
    }
}
