/*
 * Pins down AnimationCurve: straight lines between sorted keys, the wrap modes past the last key,
 * and curves with one key or none.
 */
using MechShift.Engine.Animation;

namespace EngineTests;

public class AnimationCurveTests
{
    // Keys out of order on purpose: 0 at 1 s, 4 at 3 s, 2 at 2 s.
    private static AnimationCurve Curve(CurveWrapMode wrap) =>
        new(new Keyframe(1f, 0f), new Keyframe(3f, 4f), new Keyframe(2f, 2f)) { postWrapMode = wrap };

    /// <summary>
    /// The curve is 2 × (time - 1) from 1 s to 3 s. At 3.5 s Loop is 0.5 s into its second pass, so
    /// it reads 1.5 s and gives 1; PingPong runs back to 2.5 s and gives 3. Infinite time must give
    /// the last key's value.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Clamp, -5f, 0f)]
    [InlineData(CurveWrapMode.Clamp, 1.5f, 1f)]
    [InlineData(CurveWrapMode.Clamp, 2f, 2f)]
    [InlineData(CurveWrapMode.Clamp, 2.5f, 3f)]
    [InlineData(CurveWrapMode.Clamp, 30f, 4f)]
    [InlineData(CurveWrapMode.Loop, 3.5f, 1f)]
    [InlineData(CurveWrapMode.Loop, 5.5f, 1f)]
    [InlineData(CurveWrapMode.PingPong, 3.5f, 3f)]
    [InlineData(CurveWrapMode.PingPong, 5.5f, 1f)]
    [InlineData(CurveWrapMode.Loop, float.PositiveInfinity, 4f)]
    public void ValuesLieOnTheLinesBetweenKeysAndWrapPastTheLast(CurveWrapMode wrap, float time, float expected)
        => Assert.Equal(expected, Curve(wrap).Evaluate(time), 4);

    [Fact]
    public void OneKeyCurveIsConstantAndNoKeysIsRefused()
    {
        var flat = AnimationCurve.Constant(2.5f);
        flat.postWrapMode = CurveWrapMode.Loop;
        Assert.Equal(2.5f, flat.Evaluate(-1f));
        Assert.Equal(2.5f, flat.Evaluate(1000f));
        Assert.Throws<System.ArgumentException>(() => new AnimationCurve());
    }
}
