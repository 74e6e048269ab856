using MechShift.Engine.Hosting;
using MechShift.Game.platform.traffic;

namespace MechShift.Game.options;

/// <summary>Keeps the traffic manager on its object at the traffic and pedestrian density of the graphics options, also when it is changed in play.</summary>
public sealed class TrafficDensityOption : MonoBehaviour
{
    private TrafficManager? manager;
    private int seen = -1;

    protected override void Awake()
    {
        manager = GetComponent<TrafficManager>();
        Update();
    }

    protected override void Update()
    {
        var options = EngineWorld.Require().Options;
        if (options.Version == seen || manager == null) return;
        seen = options.Version;
        manager.Density = options.Graphics.Share(GameGraphics.TrafficDensity);
    }
}
