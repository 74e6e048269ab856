/*
 * Lays out the level's pickups along the road spots and sorts them into three groups held by gm,
 * so that each group can be switched as a whole. BuildPickups picks the type and place of each
 * one, and Pickup builds it: model, spin, trigger box and the controller that carries its type.
 */
using MechShift.Game.art;
using MechShift.Game.controls;
using MechShift.Game.scene_behaviours;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private void BuildPickups()
    {
        var content = new GameObject("LevelContent");
        // BuildLevelRecord hangs the mission's coins on this group, so it has to run after this
        // method.
        gm.object2Coins = Group("Pickups", content);
        gm.object1Level = Group("LevelObjects", content);
        gm.mode3pickups = Group("RacingPickups", content);

        (string type, PickupKind kind)[] kinds =
        {
            ("coins", PickupKind.Coin), ("ring", PickupKind.Ring), ("coins", PickupKind.Coin), ("diamonds", PickupKind.Diamond),
            ("health", PickupKind.Health), ("coins", PickupKind.Coin), ("gun", PickupKind.GunCrate),
        };
        var spots = RoadSpots().Skip(1).Take(14).ToList();
        for (int i = 0; i < spots.Count; i++)
        {
            // The seven entries repeat over up to 14 spots, so spots 0 and 7 both get coins; a
            // full round has three coins.
            var (type, kind) = kinds[i % kinds.Length];
            Pickup(type, kind, i, spots[i] - new Vector3(city.laneOffset, 0, 3), gm.object2Coins.transform);
        }
        var far = RoadSpots().Skip(16).Take(3).ToList();
        for (int i = 0; i < far.Count; i++)
            Pickup("gun" + (i + 1), PickupKind.GunCrate, 20 + i, far[i], gm.mode3pickups.transform);
        // Reuses the three far spots, 5 further along z than the gun crates, and so counts on all
        // three being there.
        for (int i = 0; i < 3; i++)
            Pickup("car" + (i + 1), PickupKind.PaintCan, 30 + i, far[i] + new Vector3(0, 0, 5), gm.object1Level.transform);
    }

    /// <summary>Degrees a frame, in units of <c>speed</c>: 1 most of the time, up to 5 for a moment every 3 s.</summary>
    private static readonly AnimationCurve PickupSpin = new(new Keyframe(0f, 1f), new Keyframe(2.4f, 1f), new Keyframe(2.7f, 5f), new Keyframe(3f, 1f))
    {
        postWrapMode = CurveWrapMode.Loop,
    };

    private static GameObject Group(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static void Pickup(string type, PickupKind kind, int index, Vector3 position, Transform parent)
    {
        // The index only keeps names apart: callers use 0 to 13, 20 to 22, 30 to 32, and 100
        // upwards for mission coins.
        var pickup = PickupModels.Create(kind, $"Pickup_{type}_{index}");
        pickup.transform.SetParent(parent, false);
        pickup.transform.position = position;
        // A steady turn with a quick whirl every three seconds, so pickups catch the eye down the street.
        pickup.GetComponent<PartSpinner>()!.enabled = false;
        // Turns the visual child alone, so the trigger box on the parent keeps still.
        var spin = pickup.transform.Find(PickupModels.Visual)!.gameObject.AddComponent<Rotator>();
        (spin.curve, spin.speed) = (PickupSpin, 2f);
        var trigger = pickup.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.6f, 2f, 1.6f);
        // Half the height of 2, so the box reaches from the pickup's origin up to 2.
        trigger.center = new Vector3(0, 1f, 0);
        pickup.AddComponent<pickupsController>().itemType = type;
    }
}
