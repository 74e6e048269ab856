/*
 * Checks the engine's scalar, vector and rotation helpers against hand-worked results. The
 * theories feed rows of inputs to one helper, while the facts compare several related helpers on
 * the same vectors or rotations. Nothing is shared between tests, and the last argument of most
 * asserts is the number of decimals compared.
 */
using System.Numerics;
using MechShift.Engine.Mathematics;

namespace EngineTests;

public class MathTests
{
    /// <summary>
    /// The fraction is (v - a) / (b - a), so a reversed range works: (2.5 - 10) / (0 - 10) = 0.75.
    /// Equal ends must give 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerpGivesTheClampedFraction(float a, float b, float v, float expected)
        => Assert.Equal(expected, Mathf.InverseLerp(a, b, v), 5);

    /// <summary>
    /// With length 2 the value repeats every 4: 2.5 is 0.5 past the turn, giving 1.5, and -1 wraps
    /// to 3, giving 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.5f)]
    [InlineData(2.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPongGoesBackAndForth(float t, float length, float expected)
        => Assert.Equal(expected, Mathf.PingPong(t, length), 5);

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void DeltaAngleTakesTheShortWay(float from, float to, float expected)
        => Assert.Equal(expected, Mathf.DeltaAngle(from, to), 4);

    [Fact]
    public void ProjectionsSplitAVectorAlongAndAcrossANormal()
    {
        var v = new Vector3(3, 4, 5);
        // The normal need not have unit length: dot 8 over squared length 4 gives 2 × (0, 2, 0).
        Assert.Equal(new Vector3(0, 4, 0), VectorMath.Project(v, new Vector3(0, 2, 0)));
        Assert.Equal(new Vector3(3, 0, 5), VectorMath.ProjectOnPlane(v, Vector3.UnitY));
        Assert.Equal(Vector3.Zero, VectorMath.Project(v, Vector3.Zero));
        Assert.Equal(90f, VectorMath.Angle(Vector3.UnitX, Vector3.UnitZ), 3);
        Assert.Equal(90f, VectorMath.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(new Vector3(0, 0, 1), VectorMath.MoveTowards(Vector3.Zero, new Vector3(0, 0, 5), 1f));
    }

    [Fact]
    public void SlerpAndRotateTowardsTurnThroughTheShortArc()
    {
        var a = Rotation.Euler(0, 0, 0);
        var b = Rotation.Euler(0, 90, 0);
        Assert.Equal(45f, Rotation.Angle(a, Rotation.Slerp(a, b, 0.5f)), 2);
        Assert.Equal(30f, Rotation.Angle(a, Rotation.RotateTowards(a, b, 30f)), 2);
        Assert.Equal(0f, Rotation.Angle(b, Rotation.RotateTowards(a, b, 500f)), 2);
    }

    [Fact]
    public void SmoothDampStaysFiniteWhileNoTimePasses()
    {
        // A step of zero seconds must not divide the velocity into NaN, because the next call
        // reads it back through the ref.
        float velocity = 0f;
        Assert.Equal(2f, Mathf.SmoothDamp(2f, 2f, ref velocity, 0.3f, 0f));
        Assert.True(float.IsFinite(velocity));
        float moved = Mathf.SmoothDamp(0f, 10f, ref velocity, 0.3f, 1f / 60);
        Assert.InRange(moved, 0.001f, 10f);
        Assert.True(velocity > 0);
    }
}
