using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Timing;

namespace MechShift.Bench.RenderFrame;

/// <summary>A street-level camera that drives slowly down the city's middle avenue, looking ahead and a little down.</summary>
internal sealed class BenchChaseCamera : MonoBehaviour
{
    protected override void LateUpdate()
    {
        float t = Time.time;
        var pos = new Vector3(-12 + MathF.Sin(t * 0.3f) * 2, 9, -180 + t * 12 % 300);
        transform.position = pos;
        transform.rotation = Rotation.Euler(12, 8 * MathF.Sin(t * 0.2f), 0);
    }
}
