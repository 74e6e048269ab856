namespace MechShift.Game.scene_behaviours;

/// <summary>Where a world point lands on a map of the city, clamped to its edge.</summary>
public static class MapProjection
{
    /// <summary>On a square map of the city centred on the origin.</summary>
    public static Vector2 ToMap(float x, float z, Vector2 worldHalfSize, Vector2 mapHalfSize) => new(
        Math.Clamp(x / worldHalfSize.X, -1f, 1f) * mapHalfSize.X,
        Math.Clamp(z / worldHalfSize.Y, -1f, 1f) * mapHalfSize.Y);

    /// <summary>
    /// On a map drawn by <paramref name="view"/> (a camera straight above) when one is given, which fills the map's
    /// rectangle; else on the square map of the city.
    /// </summary>
    public static Vector2 ToMap(Vector3 world, Camera? view, Vector2 worldHalfSize, Vector2 mapHalfSize)
    {
        if (view == null) return ToMap(world.X, world.Z, worldHalfSize, mapHalfSize);
        var centre = view.transform.position;
        float halfHeight = view.orthographicSize, halfWidth = halfHeight * mapHalfSize.X / MathF.Max(1f, mapHalfSize.Y);
        return ToMap(world.X - centre.X, world.Z - centre.Z, new Vector2(halfWidth, halfHeight), mapHalfSize);
    }
}
