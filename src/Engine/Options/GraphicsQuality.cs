namespace MechShift.Engine.Options;

/// <summary>A graphics preset; <see cref="Custom"/> once a part is set by hand.</summary>
public enum GraphicsQuality
{
    Low,
    Medium,
    High,
    Custom,
}
