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
    private void BuildDroids()
    {
        var droids = new GameObject("Droids");
        var blast = ParticlePresets.Explosion(droids.transform, "DroidBlast");
        blast.SetActive(false);
        var spots = RoadSpots().Skip(4).Where((_, k) => k % 2 == 0).Take(12).ToList();
        for (int i = 0; i < spots.Count; i++)
        {
            var droid = new GameObject("Droid" + (i + 1)) { tag = "Enemy" };
            droid.transform.SetParent(droids.transform, false);
            droid.transform.position = spots[i] + new Vector3(city.laneOffset, 0, 0);
            var body = i % 2 == 0 ? DroidModels.CreateWheeled("Body") : DroidModels.CreateHover("Body");
            body.transform.SetParent(droid.transform, false);
            var receiver = droid.AddComponent<DamageManager>();
            receiver.isEnemy = true;
            receiver.HP = 250;
            receiver.meshRender = body;
            receiver.deathParticle = blast;
            droid.AddComponent<DroidTurret>();
            droid.AddComponent<LockOnTarget>();
        }
    }
}
