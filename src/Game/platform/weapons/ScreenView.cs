namespace MechShift.Game.platform.weapons;

/// <summary>The camera the player is looking through: the one drawn last onto the screen (texture cameras aside).</summary>
public static class ScreenView
{
    public static Camera? Current()
    {
        Camera? best = null;
        var cameras = Camera.allCameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.targetTexture == null && (best == null || c.depth >= best.depth)) best = c;
        }
        return best;
    }
}
