using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>Immediate-mode drawing for OnGUI hooks, in screen pixels from the top left.</summary>
public static class GUI
{
    public static void DrawTexture(Rect screenRect, Texture? texture)
    {
        if (texture is not null) EngineWorld.Require().Gui?.DrawTexture(screenRect, texture, Color.white);
    }

    public static void Label(Rect screenRect, string text) => EngineWorld.Require().Gui?.Label(screenRect, text, Color.white);
}
