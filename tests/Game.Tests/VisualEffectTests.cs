/*
 * Lets small visual components run for a set time or number of frames, then compares the material
 * offset or rotation they leave with a value worked out by hand. Tests start from a shared helper
 * that returns a bare, current scene, which the caller must dispose. Those about materials also
 * use a helper that builds a renderer around a given material, so a test can hold on to the
 * material and see whether it was changed.
 */
using System.Numerics;
using MechShift.Engine.Animation;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;
using MechShift.Engine.Timing;
using MechShift.Game.menu;
using MechShift.Game.scene_behaviours;

namespace GameTests;

/// <summary>The texture scrollers, the curve-driven spinner and the look-at, on objects of a bare scene.</summary>
public class VisualEffectTests
{
    private static GameFixture Scene()
    {
        // A 64th of a second is a power of two, so a float holds it exactly and adding up frames
        // brings in no rounding over these short runs.
        var game = new GameFixture(configure: o => o.FrameTime = 1f / 64);
        game.Host.LoadScene("Boot");
        game.Host.World.MakeCurrent();
        // The boot scene would move on to the menu, taking the test's objects with it.
        Object.DestroyImmediate(game.Host.FindObjectOfType<Preloader>()!.gameObject);
        return game;
    }

    private static MeshRenderer Drawn(string name, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void TilingScrollsItsOwnCopyUpAndCarriesOnAfterBeingHidden()
    {
        using var game = Scene();
        var shared = new Material();
        var screen = Drawn("Screen", shared);
        screen.gameObject.AddComponent<changeMatTiling>();
        game.Host.RunSeconds(12f);
        screen.gameObject.SetActive(false);
        game.Host.RunSeconds(5f);
        screen.gameObject.SetActive(true);
        // Visible time is 12 + 8 = 20 seconds, for an expected offset of 1. A scroll that began
        // again on being shown would hold just the last 8 seconds' worth.
        game.Host.RunSeconds(8f);

        var offset = screen.sharedMaterial!.mainTextureOffset;
        Assert.Equal(0f, offset.X);
        Assert.Equal(1f, offset.Y, 3);
        Assert.Equal(Vector2.Zero, shared.mainTextureOffset);
    }

    [Fact]
    public void OffsetMoverFollowsTheClockOnEveryObjectOfItsMaterial()
    {
        using var game = Scene();
        var sign = new Material();
        var early = Drawn("Early", sign).gameObject.AddComponent<offfsetMover>();
        early._mat = sign;
        var late = Drawn("Late", sign).gameObject;
        // Hidden first, so the material and speed are in place before this mover becomes active.
        late.SetActive(false);
        var lateMover = late.AddComponent<offfsetMover>();
        (lateMover._mat, lateMover.scrollSpeed) = (sign, 0.5f);
        game.Host.RunSeconds(3f);
        early.gameObject.SetActive(false);
        late.SetActive(true);
        game.Host.RunSeconds(1f);

        // The expected offset is the whole clock times 0.5, not the time since this mover
        // appeared. At a clock of 4 seconds that is -2 on both axes, where counting from its
        // activation would give about -0.5.
        float t = Time.time;
        Assert.Equal(new Vector2(-t * 0.5f, -t * 0.5f), sign.GetTextureOffset("_MainTex"));
    }

    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(2f, 1.5f, 3f)]
    public void RotatorTurnsByCurveTimesSpeedEachFrameAndFlattensTheRest(float curveValue, float speed, float degreesPerFrame)
    {
        using var game = Scene();
        var go = new GameObject("Spinner");
        // The tilt on X and Z gives the rotator something to flatten, even in the case where the
        // curve is zero and the heading must stay at 40.
        go.transform.rotation = Rotation.Euler(30f, 40f, 15f);
        var spin = go.AddComponent<Rotator>();
        (spin.curve, spin.speed) = (AnimationCurve.Constant(curveValue), speed);
        // Turning is counted per frame, not per second: 2 * 1.5 = 3 degrees, so ten frames take
        // the heading from 40 to 70.
        game.Host.RunFrames(10);

        var angles = go.transform.eulerAngles;
        // DeltaAngle measures around the circle, so an angle reported as 359.9999 still counts as
        // zero.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, angles.X), 3);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, angles.Z), 3);
        Assert.Equal(0f, Mathf.DeltaAngle(40f + 10 * degreesPerFrame, angles.Y), 2);
    }

    [Fact]
    public void LookAtFacesItsTargetAndStopsWhenTheTargetIsRemoved()
    {
        using var game = Scene();
        var banner = new GameObject("Banner").AddComponent<lookatcameracin>();
        var target = new GameObject("Camera");
        target.transform.position = new Vector3(10, 0, 0);
        banner.target = target.transform;
        game.Host.RunFrames(1);
        Assert.True(Vector3.Distance(Vector3.UnitX, banner.transform.forward) < 1e-4f);

        Object.Destroy(target);
        // This frame lets the removal take effect before the facing is recorded; the three after
        // it must leave the rotation exactly equal.
        game.Host.RunFrames(1);
        var facing = banner.transform.rotation;
        game.Host.RunFrames(3);

        Assert.Equal(facing, banner.transform.rotation);
    }
}
