namespace MechShift.Game.session;

/// <summary>The map part of the HUD: the top-down camera of the big map view.</summary>
public sealed class MapUI
{
    public Camera? bigMapView;
}
