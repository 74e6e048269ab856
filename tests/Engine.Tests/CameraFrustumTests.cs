using System;
using System.Numerics;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;

namespace EngineTests;

public class CameraFrustumTests
{
    // A 60° street camera at the origin looking along +Z, 16:9: at 50 m it sees about ±51 m across and ±29 m up.
    private static readonly CameraFrustum Street = new(Vector3.Zero, Quaternion.Identity, 60, 16 / 9f, 0.3f, 300);

    // A map camera 400 m up looking down at 200 m of city.
    private static readonly CameraFrustum Map = new(new Vector3(0, 400, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        60, 1, 0.3f, 1000, orthographic: true, orthographicSize: 100);

    [Theory]
    [InlineData(false, 0, 0, 50, 2, true)]
    [InlineData(false, 0, 0, -50, 2, false)]     // behind
    [InlineData(false, 0, 0, 400, 2, false)]     // past the far plane
    [InlineData(false, 0, 0, 0.1f, 0.1f, false)] // short of the near plane
    [InlineData(false, 50, 0, 50, 2, true)]
    [InlineData(false, 100, 0, 50, 2, false)]    // off to the right
    [InlineData(false, -52, 0, 50, 4, true)]     // straddling the left edge
    [InlineData(false, 0, 35, 50, 2, false)]     // above the top
    [InlineData(false, 0, 28, 50, 1, true)]
    [InlineData(true, 30, 0, -20, 2, true)]
    [InlineData(true, 150, 0, 0, 2, false)]      // beside the map
    [InlineData(true, 0, 500, 0, 2, false)]      // above the camera
    public void BoxesAreInViewOnlyInsideTheVolume(bool map, float x, float y, float z, float size, bool seen)
    {
        var frustum = map ? Map : Street;
        Assert.Equal(seen, frustum.Overlaps(new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }
}
