using MechShift.Game.art;
using MechShift.Game.platform.movement;
using MechShift.Game.enemies;
using MechShift.Game.platform.pathfollow;
using MechShift.Game.save;
using MechShift.Game.session;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The mission being played, or null in the open modes.</summary>
    private MissionDesign? mission;
    /// <summary>Road spots of the mission area, nearest its centre first.</summary>
    private List<Vector3> missionArea = new();

    /// <summary>Chooses the level's content from the stored mode and level, as the menu left them.</summary>
    private void ChooseMission()
    {
        var data = _storeKeysController.shared;
        mission = data.getstoredInt(data.mode) == 1 ? MissionCatalog.For(data.getstoredInt(data._selectedLevelNo)) : null;
        var spots = RoadSpots();
        // The robot starts on one of the spots next to the centre; the mission lies its distance away from there.
        var start = spots[1];
        float distance = mission?.distance ?? 110f;
        var centre = spots.OrderBy(p => MathF.Abs(Vector3.Distance(p, start) - distance)).First();
        missionArea = spots.OrderBy(p => Vector3.DistanceSquared(p, centre)).ToList();
    }

    /// <summary>The level record and its root: the briefing's markers and shots, and the mission's prey.</summary>
    private void BuildLevelRecord()
    {
        var record = gm.levelStats!;
        var level = new GameObject("Level");
        gm.activeLevel = level;
        // The markers over the mission area are the root's first child: the briefing hides them when its shots end.
        var markers = new GameObject("BriefingMarkers");
        markers.transform.SetParent(level.transform, false);
        if (mission == null)
        {
            record.unlimttedTime = true;
            record.time = 0f;
            return;
        }
        record.time = mission.seconds;
        record.missionText = mission.text;
        record.numberOfEnemiesToDestory = mission.enemies.Sum(e => e.count) + mission.waves * mission.waveSize;
        var places = missionArea.Where((_, i) => i % 4 == 0).Take(3).ToList();
        foreach (var (place, i) in places.Select((p, i) => (p, i)))
        {
            var beacon = ModelKit.Part(markers, "Beacon" + (i + 1), Shapes.Cylinder(0.6f, 40f, 12), ArtMaterials.Glow(new Color(1f, 0.35f, 0.15f, 0.6f)), place + new Vector3(0, 20, 0));
            beacon.layer = 0;
        }
        BuildBriefingShots(record, level.transform, places);
        if (mission.gangsterCar) record.gangseterCar = GangsterCar(level.transform);
        // Coins on the pavements of the mission area, released with the level's other coins.
        for (int i = 0; i < mission.coins; i++)
            Pickup("coins", PickupKind.Coin, 100 + i, missionArea[(2 * i + 1) % missionArea.Count] - new Vector3(city.laneOffset * 1.8f, 0, 2), gm.object2Coins!.transform);
    }

    /// <summary>A fleeing car that loops round the mission area's block; wrecking it pays like a droid.</summary>
    private GameObject GangsterCar(Transform level)
    {
        var car = TrafficCarModels.Create(3, 0, "GangsterCar");
        car.tag = "Enemy";
        // Shots find it as they find a droid: a body on the droids' layer.
        car.layer = WorldLayers.Droids;
        car.transform.SetParent(level, false);
        var size = ModelKit.FindPart(car, "Body")!.GetComponent<MeshRenderer>()!.bounds.size;
        var box = car.AddComponent<BoxCollider>();
        (box.size, box.center) = (size, new Vector3(0, size.Y / 2, 0));
        var body = car.AddComponent<Rigidbody>();
        (body.isKinematic, body.useGravity) = (true, false);
        var corners = missionArea.Take(6).Select((p, k) => Marker($"GangsterWaypoint{k}", p + new Vector3(city.laneOffset, 0, 0), 0f)).ToList();
        car.transform.position = corners[0].position;
        var follower = car.AddComponent<WaypointFollower>();
        follower.Waypoints = corners;
        follower.Speed = 11f;
        var receiver = car.AddComponent<DamageManager>();
        receiver.isEnemy = true;
        receiver.HP = (int)(600 * mission!.strength);
        receiver.deathParticle = ParticlePresets.Explosion(level, "GangsterBlast");
        receiver.deathParticle.SetActive(false);
        car.SetActive(false);
        return car;
    }
}
