/*
 * Hands gm the very material and texture objects RobotSkins holds, so a change made to one of
 * those materials shows wherever it is used.
 */
using MechShift.Game.art;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The skin sets the robot reward puts on every form through the shared materials.</summary>
    private void BuildSkins()
    {
        (gm.carsMat, gm.dragonmat, gm.bikemat1, gm.robotmat1, gm.robotmat2, gm.bikemat2)
            = (RobotSkins.carsMat, RobotSkins.dragonmat, RobotSkins.bikemat1, RobotSkins.robotmat1, RobotSkins.robotmat2, RobotSkins.bikemat2);
        gm._CarTextures = RobotSkins.CarTextures;
        gm._dragonTextures = RobotSkins.DragonTextures;
        gm._BikeTextures1 = RobotSkins.BikeTextures1;
        gm._RoboTextures1 = RobotSkins.RoboTextures1;
        gm._RoboTextures2 = RobotSkins.RoboTextures2;
        // Makes a separate array, so replacing an entry in it leaves RobotSkins.BikeTextures2
        // untouched.
        gm._BikeTextures2 = RobotSkins.BikeTextures2.ToArray();
    }
}
