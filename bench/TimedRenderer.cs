/*
 * Wraps another render back end and measures the wall time of each Render call, which
 * LastMilliseconds then holds until the next completed one. Disposing the wrapper disposes the
 * wrapped back end.
 */
using System.Diagnostics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Rendering;

namespace MechShift.Bench;

/// <summary>Times the render back end inside the engine frame.</summary>
internal sealed class TimedRenderer : IRenderBackend
{
    private readonly IRenderBackend inner;
    private readonly Stopwatch sw = new();

    public TimedRenderer(IRenderBackend inner) => this.inner = inner;

    public double LastMilliseconds { get; private set; }

    public void Render(EngineWorld world)
    {
        sw.Restart();
        inner.Render(world);
        LastMilliseconds = sw.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => inner.Dispose();
}
