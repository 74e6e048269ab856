using MechShift.Game.platform.movement;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>A thin solid for every street lamp and park tree: form cameras stop in front of them instead of looking at a pole, and the robot walks round them.</summary>
    private void BuildProps()
    {
        var decor = city.root.transform.Find("Decor");
        if (decor == null) return;
        for (int i = 0; i < decor.childCount; i++)
        {
            var prop = decor.GetChild(i).gameObject;
            var (size, centre) = prop.name switch
            {
                "Lamp" => (new Vector3(0.3f, 6f, 0.3f), new Vector3(0, 3f, 0)),
                "Tree" => (new Vector3(2.4f, 5f, 2.4f), new Vector3(0, 3.5f, 0)),
                _ => (Vector3.Zero, Vector3.Zero),
            };
            if (size == Vector3.Zero) continue;
            prop.layer = WorldLayers.Props;
            var box = prop.AddComponent<BoxCollider>();
            (box.size, box.center) = (size, centre);
        }
    }
}
