using System;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Rendering;

/// <summary>Draws the world's scene after each frame's simulation, including the immediate-mode hooks.</summary>
public interface IRenderBackend : IDisposable
{
    void Render(EngineWorld world);
}
