namespace MechShift.Game.art;

/// <summary>
/// How far street-level cameras see. The fog closes in just before the far plane, so the city fades into the
/// sky's horizon instead of ending, and only the nearer blocks cost drawing time (which software GL needs).
/// </summary>
public static class StreetAtmosphere
{
    public const float FogStart = 90f, FogEnd = 240f, ViewDistance = 250f;

    /// <summary>Turns on the scene's fog in the horizon colour of sky <paramref name="skyIndex"/>.</summary>
    public static void ApplyFog(int skyIndex)
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = Skies.FogColor(skyIndex);
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;
    }

    /// <summary>Gives a street-level camera the view distance that matches the fog.</summary>
    public static void Apply(Camera camera) => camera.farClipPlane = ViewDistance;
}
