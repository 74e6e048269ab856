/*
 * Checks how tweens move, turn and scale objects over time, and how they loop, pause, replace each
 * other, stop and report completion. A test builds its objects in a TestHost, starts a tween with
 * named arguments from TweenArgs.Hash, steps the host and reads the transform. Options returns a
 * new object on each access, which matters because TestHost fills in the data folder only when it
 * is unset; a shared object would carry one test's folder into the next. Frames of 0.125 s divide
 * the durations used here evenly, so frames land exactly on the moments being checked.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Timing;
using MechShift.Engine.Tweening;

namespace EngineTests;

public class TweenTests
{
    // An exact binary frame time keeps the expected progress free of rounding.
    private static GameHostOptions Options => new() { FrameTime = 0.125f };

    /// <summary>
    /// One row per enum value, so a new curve is tested without a change here, though the count of
    /// 33 below must then be raised.
    /// </summary>
    public static IEnumerable<object[]> AllCurves => Enum.GetValues<EaseType>().Select(e => new object[] { e });

    [Fact]
    public void ThereAreThirtyThreeCurvesAndThreeLoopModes()
    {
        Assert.Equal(33, Enum.GetValues<EaseType>().Length);
        // GetValues sorts by numeric value, so this also fixes the order of the loop modes.
        Assert.Equal(new[] { LoopType.none, LoopType.loop, LoopType.pingPong }, Enum.GetValues<LoopType>());
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void MoveReachesItsTargetExactlyAtDelayPlusTimeFollowingTheCurve(EaseType ease)
    {
        GameObject? go = null;
        using var t = new TestHost(() => go = new GameObject("Panel"), options: Options);
        go!.transform.position = new Vector3(1, 2, 3);
        var target = new Vector3(11, -2, 3);
        Tween.MoveTo(go, TweenArgs.Hash("position", target, "time", 1f, "delay", 0.5f, "easetype", ease));
        t.Host.RunSeconds(0.5f);
        // The delay has just run out and progress is 0, so the start position must be untouched.
        Assert.Equal(new Vector3(1, 2, 3), go.transform.position);
        t.Host.RunSeconds(0.5f);
        // Halfway means 0.5 s after the delay. System.Numerics does not clamp Lerp, so a curve
        // value above 1 gives an expected point beyond the target.
        var expected = Vector3.Lerp(new Vector3(1, 2, 3), target, Easing.Evaluate(ease, 0.5f));
        Assert.True(Vector3.Distance(expected, go.transform.position) < 1e-4f, $"{ease} halfway: {go.transform.position} instead of {expected}");
        t.Host.RunSeconds(0.5f);
        // Compared without tolerance: the last step must land on the target itself, not on a
        // rounded curve value. The extra half second below shows that nothing moves it afterwards.
        Assert.Equal(target, go.transform.position);
        Assert.False(Tween.IsTweening(go));
        t.Host.RunSeconds(0.5f);
        Assert.Equal(target, go.transform.position);
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(EaseType ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Exact values at 0 and 1 could come from special cases, so points just inside are tried
        // too. A limit of 0.05 over a step of 0.0001 still lets a curve be as steep as 500.
        Assert.True(MathF.Abs(Easing.Evaluate(ease, 1e-4f)) < 0.05f, "no jump at the start");
        Assert.True(MathF.Abs(1f - Easing.Evaluate(ease, 1f - 1e-4f)) < 0.05f, "no jump at the end");
    }

    [Fact]
    public void RealTimeTweensRunWhilePausedAndScaledOnesWait()
    {
        GameObject? real = null, scaled = null;
        using var t = new TestHost(() => { real = new GameObject("Real"); scaled = new GameObject("Scaled"); }, options: Options);
        Time.timeScale = 0;
        Tween.ScaleTo(real!, TweenArgs.Hash("scale", new Vector3(2), "time", 0.5f, "ignoretimescale", true, "easetype", EaseType.linear));
        Tween.ScaleTo(scaled!, TweenArgs.Hash("scale", new Vector3(2), "time", 0.5f, "easetype", EaseType.linear));
        t.Host.RunSeconds(1f);
        Assert.Equal(new Vector3(2), real!.transform.localScale);
        Assert.Equal(Vector3.One, scaled!.transform.localScale);
        Time.timeScale = 1;
        // The paused second must not count, so the scaled tween needs its whole half second now
        // and ends exactly here.
        t.Host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(2), scaled.transform.localScale);
    }

    /// <summary>
    /// One unit is a full turn: 0.25 gives 90 degrees, and -0.125 gives -45, which is the same
    /// rotation as 315.
    /// </summary>
    [Theory]
    [InlineData("y", 0.25f, 0f, 90f, 0f)]
    [InlineData("x", -0.125f, 315f, 0f, 0f)]
    [InlineData("z", 0.5f, 0f, 0f, 180f)]
    public void RotateByTurnsInFullTurns(string axis, float turns, float ex, float ey, float ez)
    {
        GameObject? go = null;
        using var t = new TestHost(() => go = new GameObject("Coin"), options: Options);
        // The curve is given by name here, while other tests pass the enum value; both forms must
        // work.
        Tween.RotateBy(go!, TweenArgs.Hash(axis, turns, "time", 1f, "easetype", "easeInOutSine"));
        t.Host.RunSeconds(1f);
        AssertAngles(new Vector3(ex, ey, ez), go!.transform.eulerAngles);
    }

    [Fact]
    public void RotateToTakesEulerAnglesQuaternionsOrSingleAxesInLocalSpace()
    {
        GameObject? a = null, b = null, c = null;
        using var t = new TestHost(() =>
        {
            var parent = new GameObject("Parent");
            // The turned parent makes local and world angles differ, so C would miss its local
            // target if islocal were ignored.
            parent.transform.rotation = Rotation.Euler(0, 90, 0);
            a = new GameObject("A");
            b = new GameObject("B");
            c = new GameObject("C");
            c.transform.SetParent(parent.transform, false);
        }, options: Options);
        Tween.RotateTo(a!, TweenArgs.Hash("rotation", new Vector3(0, 45, 30), "time", 0.5f));
        // The target is a quaternion here, and the elastic curve must still settle on it at the
        // end.
        Tween.RotateTo(b!, TweenArgs.Hash("rotation", Rotation.Euler(10, 20, 0), "time", 0.5f, "easetype", EaseType.easeOutElastic));
        Tween.RotateTo(c!, TweenArgs.Hash("z", 90f, "islocal", true, "time", 0.5f));
        t.Host.RunSeconds(0.5f);
        AssertAngles(new Vector3(0, 45, 30), a!.transform.eulerAngles);
        AssertAngles(new Vector3(10, 20, 0), b!.transform.eulerAngles);
        AssertAngles(new Vector3(0, 0, 90), c!.transform.localEulerAngles);
    }

    [Fact]
    public void ANewTweenOfTheSameKindReplacesTheOldOneAndOtherKindsRunAlongside()
    {
        GameObject? go = null;
        using var t = new TestHost(() => go = new GameObject("Panel"), options: Options);
        Tween.MoveTo(go!, TweenArgs.Hash("x", 10f, "time", 1f, "easetype", EaseType.linear));
        Tween.ScaleTo(go!, TweenArgs.Hash("scale", 3f, "time", 1f));
        t.Host.RunSeconds(0.5f);
        Assert.Equal(5f, go!.transform.position.X, 4);
        // Replaces the move halfway, at x = 5. Had the old move gone on, it would have pulled x
        // towards 10 and the exact check below would fail. The scale tween is not touched and ends
        // half a second later.
        Tween.MoveTo(go, TweenArgs.Hash("position", new Vector3(0, 4, 0), "time", 1f, "easetype", EaseType.linear));
        t.Host.RunSeconds(1f);
        Assert.Equal(new Vector3(0, 4, 0), go.transform.position);
        Assert.Equal(new Vector3(3), go.transform.localScale);
    }

    /// <summary>
    /// With a one-second linear move to 10, a loop at 1.5 s is halfway through its second pass at
    /// 5. On the boundary at 2 s it shows the end value 10, not the start. A ping-pong at 1.75 s
    /// has a quarter of the way back left, which is 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.loop, 1.5f, 5f)]
    [InlineData(LoopType.loop, 2f, 10f)]
    [InlineData(LoopType.pingPong, 1.5f, 5f)]
    [InlineData(LoopType.pingPong, 1.75f, 2.5f)]
    [InlineData(LoopType.pingPong, 2f, 0f)]
    [InlineData(LoopType.pingPong, 3f, 10f)]
    public void LoopingTweensRestartOrReturn(LoopType loop, float seconds, float expectedX)
    {
        GameObject? go = null;
        using var t = new TestHost(() => go = new GameObject("Arrow"), options: Options);
        Tween.MoveTo(go!, TweenArgs.Hash("x", 10f, "time", 1f, "easetype", EaseType.linear, "looptype", loop));
        t.Host.RunSeconds(seconds);
        Assert.Equal(expectedX, go!.transform.position.X, 4);
        Assert.True(Tween.IsTweening(go));
    }

    [Fact]
    public void InactiveObjectsHoldTheirTweenUntilShownAgain()
    {
        GameObject? go = null;
        using var t = new TestHost(() => go = new GameObject("Panel"), options: Options);
        Tween.MoveTo(go!, TweenArgs.Hash("x", 8f, "time", 1f, "easetype", EaseType.linear));
        t.Host.RunSeconds(0.5f);
        go!.SetActive(false);
        // These three seconds must not advance the tween: 0.5 s before and 0.25 s after give 0.75
        // × 8 = 6.
        t.Host.RunSeconds(3f);
        go.SetActive(true);
        t.Host.RunSeconds(0.25f);
        Assert.Equal(6f, go.transform.position.X, 4);
    }

    private sealed class Door : MonoBehaviour
    {
        public string opened = "";
        public void Opened(string how) => opened = how;
    }

    [Fact]
    public void ACompletedTweenSendsItsCompletionMessageOnceAndStopLeavesTheObjectWhereItIs()
    {
        Door? door = null;
        GameObject? other = null;
        using var t = new TestHost(() => { door = new GameObject("Door").AddComponent<Door>(); other = new GameObject("Other"); }, options: Options);
        // The message is a method name looked up on the object's component, and oncompleteparams
        // becomes its argument.
        Tween.MoveTo(door!.gameObject, TweenArgs.Hash("y", 3f, "time", 0.5f, "oncomplete", nameof(Door.Opened), "oncompleteparams", "slid"));
        Tween.MoveTo(other!, TweenArgs.Hash("y", 3f, "time", 1f, "easetype", EaseType.linear));
        t.Host.RunSeconds(0.5f);
        Assert.Equal("slid", door.opened);
        Tween.Stop(other!);
        t.Host.RunSeconds(1f);
        // Stopped at half of a linear move to 3, the object stays at 1.5 instead of jumping to
        // either end.
        Assert.Equal(1.5f, other!.transform.position.Y, 4);
        Assert.False(Tween.IsTweening(other));
    }

    /// <summary>
    /// Compares the rotations and not the three numbers, because different Euler angles can mean
    /// the same turn. The limit is 0.05 degrees.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.True(Rotation.Angle(Rotation.Euler(expected), Rotation.Euler(actual)) < 0.05f, $"{actual} instead of {expected}");
    }
}
