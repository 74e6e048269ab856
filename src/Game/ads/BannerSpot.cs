using MechShift.Game.platform.ads;

namespace MechShift.Game.ads;

/// <summary>A place a banner may take: an anchor, and how far in from the edges there, in canvas units.</summary>
public readonly record struct BannerSpot(AdPosition position, Vector2 inset);
