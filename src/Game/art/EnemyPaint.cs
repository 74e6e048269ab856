namespace MechShift.Game.art;

/// <summary>Repaints a player model as an enemy: gunmetal armour with red trim, glowing parts left as they are.</summary>
public static class EnemyPaint
{
    private static Material Armour => ArtMaterials.Solid(Palette.EnemyBody);
    private static Material Trim => ArtMaterials.Solid(Palette.EnemyRed);
    private static Material Hide => ArtMaterials.Solid(new Color(0.35f, 0.06f, 0.08f));

    /// <summary>An enemy drone or robot (or, with <paramref name="dragon"/>, a blood-red enemy dragon); returns the model.</summary>
    public static GameObject Apply(GameObject model, bool dragon)
    {
        int i = 0;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.sharedMaterial is not { shader: "Standard" }) continue;
            r.sharedMaterial = dragon ? Hide : i++ % 3 == 0 ? Trim : Armour;
        }
        return model;
    }
}
