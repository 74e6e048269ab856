using MechShift.Engine.Core;
using MechShift.Engine.Rendering;

namespace MechShift.Bench.RenderFrame;

/// <summary>Redraws the minimap one frame in three, as a game would: the map barely changes between frames and costs a whole second view of the city.</summary>
internal sealed class BenchMapRefresh : MonoBehaviour
{
    public Camera? mapCamera;
    private int frame;

    protected override void LateUpdate()
    {
        if (mapCamera is not null) mapCamera.enabled = frame++ % 3 == 0;
    }
}
