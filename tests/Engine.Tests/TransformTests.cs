/*
 * Pins down the conventions of the engine's maths: rotation order and direction, conversion
 * between local and world space, and the placement of UI rectangles. Rotations are checked by
 * their effect on vectors or by the angle between them, since numerically different values can
 * describe the same turn. The hierarchy and UI tests keep a TestHost alive while they create
 * objects and read positions back without running a frame, so results must be current right after
 * a change. Axes are X right, Y up and Z forward, and canvas coordinates start at the bottom left.
 */
using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.UI;

namespace EngineTests;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance bounds the error of the whole vector and not of each
    /// component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual} instead of {expected}");

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(89f, 270f, 15f)]
    [InlineData(271f, 123f, 321f)]
    public void EulerAnglesRoundTripInTheZThenXThenYOrder(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        // In a System.Numerics quaternion product the right factor acts first, so this turns about
        // Z, then X, then Y.
        var expected = Rotation.AngleAxis(y, Vector3.UnitY) * Rotation.AngleAxis(x, Vector3.UnitX) * Rotation.AngleAxis(z, Vector3.UnitZ);
        Assert.True(Rotation.Angle(expected, q) < 1e-3f);
        var back = Rotation.ToEuler(q);
        Assert.True(Rotation.Angle(q, Rotation.Euler(back)) < 1e-2f, $"{back}");
        // The exact angles come back only because the rows keep x within 90 degrees of level (271
        // stands for -89) and all angles in 0 to 360. Near x = 90 the y and z turns almost merge
        // and small errors grow, hence the wider tolerance.
        Near(new Vector3(x, y, z), back, 0.05f);
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    public void PositiveYawTurnsForwardToTheRightAndPositivePitchDown(float x, float y, float z, float fx, float fy, float fz)
    {
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(x, y, z)));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(0f, 1f, 0f)]
    public void LookRotationPointsForwardAndKeepsUpUpward(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        var q = Rotation.LookRotation(dir, Vector3.UnitY);
        Near(dir, Vector3.Transform(Vector3.UnitZ, q));
        var up = Vector3.Transform(Vector3.UnitY, q);
        Assert.True(MathF.Abs(Vector3.Dot(up, dir)) < 1e-4f);
        // Looking straight up, as in the last row, leaves no upward direction to keep, so only the
        // right angle between up and forward is checked there. For (1, 2, 3) the normalized Y is
        // about 0.53 and this check applies.
        if (MathF.Abs(dir.Y) < 0.99f) Assert.True(up.Y > 0);
    }

    [Fact]
    public void WorldAndLocalSpacesConvertThroughTheParentChain()
    {
        using var t = new TestHost(() => { });
        var root = new GameObject("Root");
        root.transform.position = new Vector3(10, 0, 0);
        root.transform.rotation = Rotation.Euler(0, 90, 0);
        root.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(0, 0, 1);

        // Local (0, 0, 1) is doubled to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0) and moved
        // by the root to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.transform.position);
        Near(new Vector3(1, 0, 0), child.transform.forward);
        Near(new Vector3(12, 2, 0), child.transform.TransformPoint(new Vector3(0, 1, 0)));
        Near(new Vector3(0, 1, 0), child.transform.InverseTransformPoint(new Vector3(12, 2, 0)));
        // Directions ignore scale: the result has length 1, where a point conversion would halve
        // it.
        Near(new Vector3(0, 0, -1), root.transform.InverseTransformDirection(new Vector3(-1, 0, 0)));

        // With true the world placement is kept, so the parent's scale of 2 moves into the child's
        // own localScale.
        child.transform.SetParent(null, true);
        Near(new Vector3(12, 0, 0), child.transform.position);
        Near(new Vector3(2, 2, 2), child.transform.localScale);

        child.transform.LookAt(new Vector3(12, 0, 5));
        Near(Vector3.UnitZ, child.transform.forward);
    }

    /// <summary>
    /// The anchored position places the pivot relative to the anchors, and sizeDelta adds to the
    /// span between them. Third row: pivot at (1280 - 10, 720 - 10) = (1270, 710), less the size
    /// gives (1170, 660). Fourth row: the anchors span the canvas, so the width is 1280 - 40 = 1240
    /// and the left edge 640 - 620 = 20.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas rect (x, y, w, h) on a 1280×720 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 100f, 50f, 20f, 30f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1170f, 660f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 80f, 0f, 640f, 1280f, 80f)]
    public void RectTransformsPlaceTheirRectangleFromAnchorsPivotAndOffsets(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float rx, float ry, float rw, float rh)
    {
        using var t = new TestHost(() => { });
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = GameObject.CreateUI("Panel", canvas.transform);
        panel.rectTransform!.Place(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY), new Vector2(posX, posY), new Vector2(sizeX, sizeY));
        // Fit is not called, so these numbers rely on a new canvas starting at 1280×720.
        var r = panel.rectTransform.GetCanvasRect();
        Assert.Equal((rx, ry, rw, rh), (r.x, r.y, r.width, r.height));
    }

    [Fact]
    public void CanvasesFitTheReferenceHeightAndKeepEdgeAnchoredElementsAtTheEdges()
    {
        using var t = new TestHost(() => { });
        var go = GameObject.CreateUI("Canvas");
        var canvas = go.AddComponent<Canvas>();
        var corner = GameObject.CreateUI("Pause", go.transform);
        corner.rectTransform!.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(60, 60));
        // The scale is 1080 / 720 = 1.5, so the height stays 720 and the width grows to about
        // 1706.7. The corner element starts 10 + 60 = 70 units from the right and top edges.
        canvas.Fit(2560, 1080);
        Assert.Equal(1.5f, canvas.scaleFactor, 4);
        Assert.Equal(new Vector2(2560 / 1.5f, 720), canvas.Size);
        var r = corner.rectTransform.GetCanvasRect();
        Assert.Equal(2560 / 1.5f - 70, r.x, 3);
        Assert.Equal(650f, r.y, 3);

        corner.rectTransform.anchoredPosition = new Vector2(-20, -10);
        // Both properties must view one position: moving localPosition by 5 turns the anchored x
        // of -20 into -15.
        corner.transform.localPosition += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(-15, -10), corner.rectTransform.anchoredPosition);
    }
}
