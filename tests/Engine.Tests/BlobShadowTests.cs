/*
 * Tests where BlobShadow puts its footprint, how dark and large it is, and when it is in the
 * render list. The Shadow helper gives the tests one known shadow, which they place inside the
 * TestHost callback and read back through footprint. No frame is needed for that; only the
 * destruction at the end of the last test waits for one.
 */
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;
using Object = MechShift.Engine.Core.Object;

namespace EngineTests;

public class BlobShadowTests
{
    /// <summary>
    /// Compares by distance, since scaling and rotation leave small rounding errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} instead of {expected}");

    /// <summary>A 2 m × 4 m shadow of opacity 0.8 that fades out 4 m above its rest.</summary>
    private static BlobShadow Shadow(GameObject go, float ground = 0, float rest = 0)
    {
        var s = go.AddComponent<BlobShadow>();
        s.size = new Vector2(2, 4);
        s.opacity = 0.8f;
        s.fadeHeight = 4;
        s.groundHeight = ground;
        s.restHeight = rest;
        return s;
    }

    /// <summary>
    /// The height that counts is y less ground and rest, held between 0 and the fade height of 4.
    /// Opacity falls from 0.8 to 0 over it and the scale from 1 to 0.5. On the roof, 5 - 3 = 2 is
    /// half way, giving 0.4 and 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.8f, 1f)]      // resting on the ground
    [InlineData(-1f, 0f, 0f, 0.8f, 1f)]     // sunk below it: as at rest
    [InlineData(2f, 0f, 0f, 0.4f, 0.75f)]   // half way up: half as dark, a quarter smaller
    [InlineData(4f, 0f, 0f, 0f, 0.5f)]      // at the fade height: gone
    [InlineData(30f, 0f, 0f, 0f, 0.5f)]     // far above
    [InlineData(5f, 3f, 0f, 0.4f, 0.75f)]   // on a roof 3 m up
    [InlineData(0.5f, 0f, 0.5f, 0.8f, 1f)]  // a drone on its skids, origin half a metre up
    [InlineData(2.5f, 0f, 0.5f, 0.4f, 0.75f)]
    public void FadesAndShrinksAsTheObjectRisesAboveItsRest(float y, float ground, float rest, float opacity, float scale)
    {
        BlobShadow? s = null;
        using var t = new TestHost(() =>
        {
            s = Shadow(new GameObject("Drone"), ground, rest);
            s.transform.position = new Vector3(7, y, -3);
        });
        var f = s!.footprint;
        Assert.Equal(opacity, f.Opacity, 4);
        Near(new Vector3(7, ground + s.lift, -3), f.Center);
        // Right and Forward are half sides, so the 2 × 4 size gives 1 and 2 before scaling.
        Near(new Vector3(1 * scale, 0, 0), f.Right);
        Near(new Vector3(0, 0, 2 * scale), f.Forward);
    }

    /// <summary>
    /// The scene's ground function takes precedence over the component's own groundHeight, set to 9
    /// here so that using it would show. The road shadow is 1 m above ground 0, so 0.8 × 0.75 =
    /// 0.6; the one on the kerb rests at 0.25 and keeps 0.8.
    /// </summary>
    [Fact]
    public void LiesOnTheSceneGroundWhereTheSceneDescribesIt()
    {
        BlobShadow? road = null, kerb = null;
        using var t = new TestHost(() =>
        {
            RenderSettings.groundHeight = (x, z) => x > 0 ? 0.25f : 0;
            road = Shadow(new GameObject("OnRoad"), ground: 9);
            road.transform.position = new Vector3(-1, 1, 0);
            kerb = Shadow(new GameObject("OnKerb"), ground: 9);
            kerb.transform.position = new Vector3(1, 0.25f, 0);
        });
        Near(new Vector3(-1, road!.lift, 0), road.footprint.Center);
        Assert.Equal(0.6f, road.footprint.Opacity, 4);
        Near(new Vector3(1, 0.25f + kerb!.lift, 0), kerb.footprint.Center);
        Assert.Equal(0.8f, kerb.footprint.Opacity, 4);
    }

    /// <summary>
    /// With followsObject set the ground is taken to be right under the object: 5.25 less the rest
    /// height of 0.1 is 5.15. The shadow stays at full opacity, though groundHeight is 0.
    /// </summary>
    [Fact]
    public void FollowsAnObjectThatNeverLeavesTheGroundUpKerbsAndRamps()
    {
        BlobShadow? s = null;
        using var t = new TestHost(() =>
        {
            s = Shadow(new GameObject("Pedestrian"), ground: 0, rest: 0.1f);
            s.followsObject = true;
            s.transform.position = new Vector3(1, 5.25f, 2);
        });
        var f = s!.footprint;
        Assert.Equal(0.8f, f.Opacity, 4);
        Near(new Vector3(1, 5.15f + s.lift, 2), f.Center);
        Near(new Vector3(0, 0, 2), f.Forward);
    }

    /// <summary>
    /// Only the yaw turns the shadow: a quarter turn sends forward along +X and right along -Z, and
    /// the pitch neither tilts nor shortens it. The parent's scale of 0.5 halves both sides.
    /// </summary>
    [Fact]
    public void LiesFlatUnderTheObjectTurnedWithItsYawAndSizedByItsScale()
    {
        BlobShadow? s = null;
        using var t = new TestHost(() =>
        {
            var stand = new GameObject("Stand");
            stand.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
            var model = new GameObject("Model");
            model.transform.SetParent(stand.transform, false);
            s = Shadow(model, rest: 1);
            // Turned right and pitched nose-down, half a metre up: its origin rests at 1 m × 0.5 scale.
            model.transform.SetPositionAndRotation(new Vector3(2, 0.5f, 5), Rotation.Euler(30, 90, 0));
        });
        var f = s!.footprint;
        Assert.Equal(0.8f, f.Opacity, 4);
        Near(new Vector3(2, s.lift, 5), f.Center);
        Near(new Vector3(0, 0, -0.5f), f.Right);
        Near(new Vector3(1, 0, 0), f.Forward);
        // The radius is the longer half side, 4 × 0.5 / 2 = 1, not the half diagonal.
        Assert.Equal(1, f.Radius, 4);
    }

    [Fact]
    public void IsInTheRenderListOnlyWhileEnabledOnAnActiveObject()
    {
        BlobShadow? s = null, hidden = null;
        using var t = new TestHost(() =>
        {
            s = Shadow(new GameObject("Car"));
            var off = new GameObject("Parked");
            off.SetActive(false);
            hidden = Shadow(off);
        });
        // Fetched once and read after each change, so the test also needs the list to be updated
        // in place. Enabling, activating and copying show in it without a frame.
        var list = t.Host.World.RenderObjects.BlobShadows;
        Assert.Equal(new[] { s! }, list);
        s!.enabled = false;
        Assert.Empty(list);
        s.enabled = true;
        s.gameObject.SetActive(false);
        Assert.Empty(list);
        s.gameObject.SetActive(true);
        hidden!.gameObject.SetActive(true);
        Assert.Equal(2, list.Count);
        var copy = Object.Instantiate(s.gameObject).GetComponent<BlobShadow>()!;
        Assert.Equal(3, list.Count);
        Assert.Equal(s.size, copy.size);
        Object.Destroy(s.gameObject);
        Object.Destroy(hidden.gameObject);
        // Destroyed objects are expected to be gone only after a frame; the copy must outlive its
        // source.
        t.Host.RunFrames(1);
        Assert.Equal(new[] { copy }, list);
    }
}
