using System;
using System.Numerics;
using MechShift.Engine.Raylib.Rendering;

namespace EngineTests;

public class CameraViewCullTests
{
    // A 60° street camera at the origin looking along +Z, 720 px high: one metre at 100 m is ~6 px across.
    private static readonly CameraPose Street = new(Vector3.Zero, Quaternion.Identity, 60, false, 5, 0.1f, 300);

    // The minimap: 200 m of city on 256 px, seen from above.
    private static readonly CameraPose Map = new(new Vector3(0, 400, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), 60, true, 100, 0.1f, 1000);

    [Theory]
    [InlineData(0.4f, 40f, false)]   // a wheel at street range
    [InlineData(0.4f, 85f, false)]   // still short of the fog
    [InlineData(0.4f, 120f, true)]   // a wheel in the haze
    [InlineData(0.9f, 120f, false)]  // a pedestrian in the haze: still above the bar
    [InlineData(2.5f, 200f, false)]  // a car body deep in the fog
    [InlineData(0.4f, 200f, true)]
    public void StreetViewsDropSmallPartsOnlyPastTheDetailDistance(float radius, float depth, bool dropped)
    {
        var view = new CameraView(Street, 16 / 9f, 720, detailDistance: 90);
        Assert.Equal(dropped, view.IsTiny(new Vector3(0, 0, depth), radius));
    }

    [Fact]
    public void WithoutADetailDistanceOnlySpecksAreDropped()
    {
        var view = new CameraView(Street, 16 / 9f, 720);
        Assert.False(view.IsTiny(new Vector3(0, 0, 150), 0.4f));
        Assert.True(view.IsTiny(new Vector3(0, 0, 150), 0.1f));
    }

    [Theory]
    [InlineData(2.5f, true)]    // a car: the map marks it with a dot instead
    [InlineData(3f, true)]      // a tree
    [InlineData(12f, false)]    // a building
    public void MapsKeepOnlyWhatShowsAsMoreThanAFewPixels(float radius, bool dropped)
    {
        var view = new CameraView(Map, 1, 256, detailDistance: 90);
        Assert.Equal(dropped, view.IsTiny(new Vector3(30, 0, -20), radius));
    }
}
