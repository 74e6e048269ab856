namespace MechShift.Game.scene_behaviours;

/// <summary>Where a world point lands on a square map of the city centred on the origin, clamped to its edge.</summary>
public static class MapProjection
{
    public static Vector2 ToMap(float x, float z, Vector2 worldHalfSize, Vector2 mapHalfSize) => new(
        Math.Clamp(x / worldHalfSize.X, -1f, 1f) * mapHalfSize.X,
        Math.Clamp(z / worldHalfSize.Y, -1f, 1f) * mapHalfSize.Y);
}
