using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Timing;

namespace MechShift.Bench.RenderFrame;

/// <summary>Drives a benchmark car along its lane and wraps it around the city's edge.</summary>
internal sealed class BenchCarMover : MonoBehaviour
{
    public Vector3 direction = Vector3.UnitZ;
    public float speed = 10f;
    public float extent = 300f;

    protected override void Update()
    {
        var p = transform.position + direction * speed * Time.deltaTime;
        float along = Vector3.Dot(p, direction);
        if (along > extent) p -= direction * extent * 2;
        transform.position = p;
    }
}
