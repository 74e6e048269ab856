namespace MechShift.Game.scene_behaviours;

/// <summary>The two map images of the play interface, drawn only while a mission runs.</summary>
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
