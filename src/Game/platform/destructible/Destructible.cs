namespace MechShift.Game.platform.destructible;

/// <summary>Breaks objects apart when they are destroyed.</summary>
public static class Destructible
{
    /// <summary>Replaces the object by its pieces; here the body simply disappears.</summary>
    public static void Shatter(GameObject? body)
    {
        if (body != null) body.SetActive(false);
    }
}
