namespace MechShift.Game.scene_behaviours;

/// <summary>The two map images of the play interface, drawn from the mission's start on, under the level-end dialogs too.</summary>
public sealed class activemapimage : MonoBehaviour
{
    public Image? map1;
    public Image? map2;

    public void enableimages(bool b)
    {
        if (map1 != null) map1.enabled = b;
        if (map2 != null) map2.enabled = b;
    }
}
