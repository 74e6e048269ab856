namespace MechShift.Game.session;

public sealed partial class GameManager
{
    public Material? carsMat;
    public Material? dragonmat;
    public Material? bikemat1;
    public Material? robotmat1;
    public Material? robotmat2;
    public Material? bikemat2;
    public Texture?[] _CarTextures = Array.Empty<Texture?>();
    public Texture?[] _dragonTextures = Array.Empty<Texture?>();
    public Texture?[] _BikeTextures1 = Array.Empty<Texture?>();
    public Texture?[] _RoboTextures1 = Array.Empty<Texture?>();
    public Texture?[] _RoboTextures2 = Array.Empty<Texture?>();
    public Color[] _BikeTextures2 = Array.Empty<Color>();

    /// <summary>Unlocks robot <paramref name="rob"/> and dresses every form in its skin through the shared materials.</summary>
    public void unlocknewrobot(int rob)
    {
        Data.setstoredString(Data.robotKey(rob), "true");
        dress(carsMat, _CarTextures, rob);
        dress(dragonmat, _dragonTextures, rob);
        dress(bikemat1, _BikeTextures1, rob);
        dress(robotmat1, _RoboTextures1, rob);
        dress(robotmat2, _RoboTextures2, rob);
        if (bikemat2 != null && rob < _BikeTextures2.Length) bikemat2.color = _BikeTextures2[rob];
    }

    private static void dress(Material? material, Texture?[] skins, int rob)
    {
        if (material != null && rob >= 0 && rob < skins.Length) material.mainTexture = skins[rob];
    }
}
