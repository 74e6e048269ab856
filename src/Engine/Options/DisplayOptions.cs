using System.Collections.Immutable;

namespace MechShift.Engine.Options;

/// <summary>How the window is shown: fullscreen, its size, vsync, the frame cap and the interface's scale.</summary>
public sealed class DisplayOptions
{
    /// <summary>The frame caps offered; 0 is unlimited.</summary>
    public static readonly ImmutableArray<int> FrameCaps = [30, 60, 120, 144, 0];
    public const float MinUiScale = 0.75f, MaxUiScale = 1.5f;
    public const float MinFieldOfView = 50f, MaxFieldOfView = 90f, DefaultFieldOfView = 60f;
    public const float MinBrightness = 0.6f, MaxBrightness = 1.6f;

    public bool Fullscreen { get; set; }
    /// <summary>The windowed size, kept between runs.</summary>
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public bool VSync { get; set; } = true;
    /// <summary>Frames per second at most; 0 is unlimited.</summary>
    public int FrameCap { get; set; } = 60;
    /// <summary>Size of the interface against its fitted size.</summary>
    public float UiScale { get; set; } = 1f;
    /// <summary>The play cameras' vertical field of view in degrees, at their normal zoom.</summary>
    public float FieldOfView { get; set; } = DefaultFieldOfView;
    /// <summary>How much brighter (above 1) or darker the 3D view is drawn than it is lit.</summary>
    public float Brightness { get; set; } = 1f;
    /// <summary>Subtitles under cutscenes.</summary>
    public bool Captions { get; set; } = true;

    public DisplayOptions Clone() => (DisplayOptions)MemberwiseClone();

    /// <summary>Null when every value is usable, else what is wrong.</summary>
    public string? Check()
    {
        if (WindowWidth is < 320 or > 16384 || WindowHeight is < 200 or > 16384) return $"the window size {WindowWidth}x{WindowHeight} is out of range";
        if (FrameCaps.IndexOf(FrameCap) < 0) return $"the frame cap {FrameCap} is not one of 30, 60, 120, 144 or 0 (unlimited)";
        if (!float.IsFinite(UiScale) || UiScale < MinUiScale || UiScale > MaxUiScale) return $"the interface scale {UiScale} is outside {MinUiScale} to {MaxUiScale}";
        if (!float.IsFinite(FieldOfView) || FieldOfView < MinFieldOfView || FieldOfView > MaxFieldOfView) return $"the field of view {FieldOfView} is outside {MinFieldOfView} to {MaxFieldOfView}";
        if (!float.IsFinite(Brightness) || Brightness < MinBrightness || Brightness > MaxBrightness) return $"the brightness {Brightness} is outside {MinBrightness} to {MaxBrightness}";
        return null;
    }
}
