using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;

namespace MechShift.Engine.UI;

/// <summary>An interface image: a sprite (or plain colour) with an optional fill.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0 starts from the left or bottom, 1 from the right or top.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsFinite(value) ? Mathf.Clamp01(value) : fill;
    }
}
