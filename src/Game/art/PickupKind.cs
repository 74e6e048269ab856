namespace MechShift.Game.art;

/// <summary>The kinds of pickup the city holds.</summary>
public enum PickupKind
{
    Coin,
    Ring,
    Diamond,
    Health,
    GunCrate,
    PaintCan,
}
