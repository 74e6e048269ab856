using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;
using MechShift.Engine.UI;

namespace GameTests;

/// <summary>Where a 3D model of the menu's showroom lands among the interface, in canvas units.</summary>
internal static class ShowroomView
{
    /// <summary>The canvas box around every vertex the model draws, as the main camera sees it now.</summary>
    public static Rect OnCanvas(HeadlessHost host, GameObject model)
    {
        var camera = Camera.main!;
        var canvas = host.FindObjectOfType<Canvas>()!;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            var toWorld = renderer.transform.localToWorldMatrix;
            foreach (var v in renderer.GetComponent<MeshFilter>()!.sharedMesh!.vertices)
            {
                var screen = camera.WorldToScreenPoint(Vector3.Transform(v, toWorld));
                // Both count up from the bottom left; the canvas in units of the scaled reference height.
                var p = new Vector2(screen.X, screen.Y) / canvas.scaleFactor;
                (minX, minY, maxX, maxY) = (MathF.Min(minX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxX, p.X), MathF.Max(maxY, p.Y));
            }
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The canvas box of an interface element.</summary>
    public static Rect OnCanvas(GameObject element) => element.rectTransform!.GetCanvasRect();

    /// <summary>The free canvas units between two boxes side by side, <paramref name="left"/> first (negative when they overlap).</summary>
    public static float GapBetween(Rect left, Rect right) => right.x - (left.x + left.width);

    /// <summary>The free canvas units between two boxes one above the other, <paramref name="lower"/> first.</summary>
    public static float GapAbove(Rect lower, Rect upper) => upper.y - (lower.y + lower.height);
}
