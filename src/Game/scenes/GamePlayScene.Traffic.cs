using MechShift.Game.art;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.car;
using MechShift.Game.platform.pathfollow;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.platform.traffic;
using MechShift.Game.scene_behaviours;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private void BuildTraffic()
    {
        var manager = new GameObject("TrafficManager");
        gm._aicontroller = manager.AddComponent<TrafficManager>();
        gm._createAi = Enumerable.Range(1, 2).Select(i =>
        {
            var spawner = new GameObject("TrafficSpawner" + i).AddComponent<TrafficSpawner>();
            spawner.transform.SetParent(manager.transform, false);
            return (TrafficSpawner?)spawner;
        }).ToArray();

        var burnt = ArtMaterials.Solid(new Color(0.08f, 0.07f, 0.07f));
        var lanes = city.lanes.OrderBy(l => l.Min(p => p.LengthSquared())).Take(8).ToList();
        for (int i = 0; i < lanes.Count; i++)
        {
            var car = TrafficCarModels.Create(i % TrafficCarModels.Styles.Length, i, "TrafficCar" + (i + 1));
            car.transform.SetParent(manager.transform, false);
            var lane = lanes[i];
            // Out along the lane and back again, so every car stays on its road.
            var path = lane.Concat(lane.Reverse().Skip(1).SkipLast(1)).Select((p, k) => Marker($"{car.name}Waypoint{k}", p, 0f)).ToList();
            car.transform.position = lane[lane.Length / 2];
            var follower = car.AddComponent<WaypointFollower>();
            follower.Waypoints = path;
            follower.Speed = 7f + i % 3;
            var receiver = car.AddComponent<DamageManager>();
            receiver.isTrafficCar = true;
            receiver.HP = 60;
            receiver.Effect = ParticlePresets.Explosion(manager.transform, "CarBlast");
            receiver.Effect.SetActive(false);
            var wreck = car.AddComponent<aivehiclDes>();
            wreck.dmg = receiver;
            wreck.ai = car.AddComponent<TrafficDriver>();
            wreck.vc = car.AddComponent<VehicleControl>();
            wreck.cc = car.AddComponent<CarParts>();
            wreck._mat = car.GetComponentsInChildren<MeshRenderer>().Cast<MeshRenderer?>().ToList();
            wreck._newmat = new List<Material> { burnt };
        }
    }
}
