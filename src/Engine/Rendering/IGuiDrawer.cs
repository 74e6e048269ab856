using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>What an OnGUI hook can draw, provided by the render back end while it draws a frame.</summary>
public interface IGuiDrawer
{
    void DrawTexture(Rect screenRect, Texture texture, Color tint);
    void Label(Rect screenRect, string text, Color color);
}
