using MechShift.Engine.Hosting;

namespace MechShift.Engine.Rendering;

/// <summary>Draws nothing; still runs the immediate-mode hooks so their code is exercised.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public void Render(EngineWorld world) => world.RunOnGUI();
    public void Dispose() { }
}
