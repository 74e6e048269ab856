namespace MechShift.Game.art;

/// <summary>The kinds of pattern a robot skin paints on its forms.</summary>
public enum SkinPattern
{
    PanelLines,
    Chevrons,
    Camouflage,
    Hexagons,
    Circuits,
    GlowLines,
    TigerStripes,
}
