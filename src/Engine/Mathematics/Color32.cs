namespace MechShift.Engine.Mathematics;

/// <summary>A colour with byte channels, as textures and vertex colours store it.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.r, c.g, c.b, c.a);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float f) => (byte)(Mathf.Clamp01(f) * 255f + 0.5f);
}
