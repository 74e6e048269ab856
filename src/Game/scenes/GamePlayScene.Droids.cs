using MechShift.Game.platform.movement;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>Makes this scene's enemies; level content places more with <c>enemies.Create(kind, position)</c>.</summary>
    private EnemyFactory enemies = null!;

    /// <summary>The level's enemies, woken when the mission starts.</summary>
    private void BuildDroids()
    {
        BuildGround();
        var droids = new GameObject("Droids");
        enemies = new EnemyFactory(droids.transform);
        PlaceEnemies(droids.transform);
        gm.droids = droids;
        droids.SetActive(false);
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
