namespace MechShift.Game.art;

/// <summary>
/// One world's shared materials of the player's forms. A skin put on them shows on every model that uses them, in
/// every scene of that world, and stays there across scene loads; another world keeps its own.
/// </summary>
internal sealed class SkinMaterials
{
    public readonly Material robotmat1 = Textured("robotmat1", RobotSkins.RoboTextures1);
    public readonly Material robotmat2 = Textured("robotmat2", RobotSkins.RoboTextures2);
    public readonly Material carsMat = Textured("carsMat", RobotSkins.CarTextures);
    public readonly Material bikemat1 = Textured("bikemat1", RobotSkins.BikeTextures1);
    public readonly Material dragonmat = Textured("dragonmat", RobotSkins.DragonTextures);
    public readonly Material bikemat2 = new("Standard", "bikemat2") { color = RobotSkins.BikeTextures2[0] };

    private static Material Textured(string name, Texture2D[] textures) => new("Standard", name) { mainTexture = textures[0] };
}
