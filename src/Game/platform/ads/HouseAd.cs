namespace MechShift.Game.platform.ads;

/// <summary>One of the game's own ads the local network fills its units with: a poster, a title and a line.</summary>
public sealed record HouseAd(string Title, string Line, Sprite Poster, Color Accent);
