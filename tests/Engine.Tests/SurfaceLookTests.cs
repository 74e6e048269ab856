/*
 * Checks SurfaceLook, which decides what materials may be drawn together and carries each one's
 * colour in its matrix. Painted builds materials that match except for a given change, and LookOf
 * fixes the other two arguments so that only the material varies.
 */
using System;
using System.Numerics;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Rendering;

namespace EngineTests;

public class SurfaceLookTests
{
    /// <summary>
    /// One shared instance, because the first test expects a different texture of the same size to
    /// give a different look.
    /// </summary>
    private static readonly Texture2D Bricks = new(4, 4);

    private static Material Painted(Color c, Action<Material>? change = null)
    {
        var m = new Material(name: "Paint") { color = c, mainTexture = Bricks };
        // Runs after colour and texture are set, so a change can override either.
        change?.Invoke(m);
        return m;
    }

    private static SurfaceLook LookOf(Material m) => SurfaceLook.Of(m, 0, 1);

    [Fact]
    public void Materials_that_differ_only_in_colour_share_a_look_and_nothing_else_does()
    {
        var grey = Painted(new Color(0.3f, 0.3f, 0.33f));
        Assert.Equal(LookOf(grey), LookOf(Painted(new Color(1f, 0.18f, 0.12f))));
        Assert.NotEqual(LookOf(grey), LookOf(Painted(grey.color, m => m.mainTexture = new Texture2D(4, 4))));
        Assert.NotEqual(LookOf(grey), LookOf(Painted(grey.color, m => m.mainTextureScale = new Vector2(2, 1))));
        Assert.NotEqual(LookOf(grey), LookOf(Painted(grey.color, m => m.mainTextureOffset = new Vector2(0.5f, 0))));
        // Same red, green and blue, but alpha 0.5: transparency is part of the look, although
        // colour is not.
        Assert.NotEqual(LookOf(grey), LookOf(Painted(new Color(0.3f, 0.3f, 0.33f, 0.5f))));
        Assert.NotEqual(LookOf(grey), LookOf(Painted(grey.color, m => m.shader = "Unlit")));
        Assert.NotEqual(LookOf(grey), SurfaceLook.Of(grey, 0.4f, 1));
    }

    [Fact]
    public void A_tinted_matrix_carries_the_colour_in_its_bottom_row_and_keeps_the_transform()
    {
        var world = Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 1, -3);
        // Transposing moves the translation from the bottom row to the last column. That leaves 0,
        // 0, 0, 1 at the bottom, so M41 to M43 are free for the colour: 0.3 * 255 = 76.5, stored
        // as 76 / 255.
        var gl = Matrix4x4.Transpose(world);
        var tinted = SurfaceLook.Tinted(gl, Painted(new Color(0.3f, 1f, 0f)));

        // Rounded down to bytes, as a per-draw colour is.
        Assert.Equal(new Vector3(76 / 255f, 1f, 0f), new Vector3(tinted.M41, tinted.M42, tinted.M43));
        // Exact equality: the three borrowed cells must return to zero, with no other cell
        // touched.
        Assert.Equal(gl, SurfaceLook.Untinted(tinted));
        Assert.Equal(1f, tinted.M44);
    }
}
