using Raylib_cs;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>A white disc fading to clear at its rim, the sprite of particles and contact shadows.</summary>
internal static class SoftDot
{
    /// <param name="solidCore">How much of the radius stays fully opaque before the fade starts (0 fades from the centre).</param>
    public static Texture2D Create(float solidCore)
    {
        var img = Raylib.GenImageGradientRadial(64, 64, solidCore, Color.White, new Color(255, 255, 255, 0));
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }
}
