namespace MechShift.Game.scene_behaviours;

/// <summary>Showing and hiding optional scene references: a missing or removed object is skipped.</summary>
public static class SceneSwitches
{
    public static void show(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
