using MechShift.Game.platform.movement;

namespace MechShift.Game.controls;

/// <summary>Whether a shot between two points gets past the city's buildings.</summary>
public static class LineOfFire
{
    public static bool Clear(Vector3 from, Vector3 to)
        => !Physics.Linecast(from, to, WorldLayers.BuildingMask, QueryTriggerInteraction.Ignore);
}
