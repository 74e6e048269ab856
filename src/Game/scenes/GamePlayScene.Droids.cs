using MechShift.Game.controls;
using MechShift.Game.enemies;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>Makes this scene's enemies; level content places more with <c>enemies.Create(kind, position)</c>.</summary>
    private EnemyFactory enemies = null!;

    private static readonly EnemyKind[] StartingKinds =
    {
        EnemyKind.Wheeled, EnemyKind.Hover, EnemyKind.Wheeled, EnemyKind.Turret, EnemyKind.Wheeled, EnemyKind.Hover,
        EnemyKind.Walker, EnemyKind.Wheeled, EnemyKind.Drone, EnemyKind.Hover, EnemyKind.Wheeled, EnemyKind.Dragon,
    };

    /// <summary>The droids on the streets, woken when the mission starts, and a wave of three that rolls in after them.</summary>
    private void BuildDroids()
    {
        BuildGround();
        var droids = new GameObject("Droids");
        enemies = new EnemyFactory(droids.transform);
        var spots = RoadSpots().Skip(4).Where((_, k) => k % 2 == 0).ToList();
        for (int i = 0; i < StartingKinds.Length && i < spots.Count; i++)
        {
            var kind = StartingKinds[i];
            float height = kind == EnemyKind.Dragon ? 7f : kind == EnemyKind.Drone ? 4f : 0f;
            var droid = enemies.Create(kind, spots[i] + new Vector3(city.laneOffset, height, 0), AlongRoad(spots[i]), droids.transform);
            droid.name = "Droid" + (i + 1);
        }
        BuildWave(droids.transform, spots.Skip(StartingKinds.Length).Take(3).ToList());
        gm.droids = droids;
        droids.SetActive(false);
    }

    private void BuildWave(Transform droids, List<Vector3> spots)
    {
        var wave = new GameObject("Wave1").AddComponent<onenableGenerateEnemies>();
        wave.transform.SetParent(droids, false);
        for (int i = 0; i < spots.Count; i++)
        {
            var entry = enemies.Create(i == 1 ? EnemyKind.Hover : EnemyKind.Wheeled, spots[i] + new Vector3(city.laneOffset, 0, 0), AlongRoad(spots[i]), wave.transform);
            entry.name = "WaveDroid" + (i + 1);
            entry.SetActive(false);
            wave.enemies.Add(entry);
        }
    }

    /// <summary>A solid floor under the city, so wrecks and flying pieces come to rest on the streets.</summary>
    private void BuildGround()
    {
        var ground = new GameObject("Ground") { layer = WorldLayers.Ground };
        ground.transform.SetParent(city.root.transform, false);
        var box = ground.AddComponent<BoxCollider>();
        box.size = new Vector3(city.bounds.size.X + 80f, 1f, city.bounds.size.Z + 80f);
        ground.transform.position = new Vector3(city.bounds.center.X, -0.5f, city.bounds.center.Z);
    }
}
