using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Timing;

namespace MechShift.Bench.RenderFrame;

/// <summary>A street-level camera that drives slowly down the city's middle avenue, looking ahead and a little down.</summary>
internal sealed class BenchChaseCamera : MonoBehaviour
{
    public Vector3 start;

    private float elapsed;

    protected override void LateUpdate()
    {
        // Its own clock, so that every load of the scene drives the same way.
        float t = elapsed += Time.deltaTime;
        var pos = start + new Vector3(MathF.Sin(t * 0.3f) * 2, 0, t * 12 % 300);
        transform.position = pos;
        transform.rotation = Rotation.Euler(12, 8 * MathF.Sin(t * 0.2f), 0);
    }
}
