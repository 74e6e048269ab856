using MechShift.Game.art;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    public Material? carsMat;
    public Material? dragonmat;
    public Material? bikemat1;
    public Material? robotmat1;
    public Material? robotmat2;
    public Material? bikemat2;
    /// <summary>
    /// Also the pool from which changematerial draws a random texture for carsMat.
    /// </summary>
    public Texture?[] _CarTextures = Array.Empty<Texture?>();
    public Texture?[] _dragonTextures = Array.Empty<Texture?>();
    public Texture?[] _BikeTextures1 = Array.Empty<Texture?>();
    public Texture?[] _RoboTextures1 = Array.Empty<Texture?>();
    public Texture?[] _RoboTextures2 = Array.Empty<Texture?>();
    /// <summary>
    /// Colours, not textures: bikemat2 is the one material paired with a colour table.
    /// </summary>
    public Color[] _BikeTextures2 = Array.Empty<Color>();

    /// <summary>
    /// Unlocks robot <paramref name="rob"/> and dresses every form in its skin through the shared materials; it is
    /// stored as the chosen robot too, so the menu's podium and robot screen show the robot now worn.
    /// </summary>
    public void unlocknewrobot(int rob)
    {
        Data.setstoredString(Data.robotKey(rob), "true");
        Data.storeChosenRobot(rob);
        RobotSkins.Dress(rob, (bikemat2, _BikeTextures2), (carsMat, _CarTextures), (dragonmat, _dragonTextures), (bikemat1, _BikeTextures1),
            (robotmat1, _RoboTextures1), (robotmat2, _RoboTextures2));
    }
}
