using MechShift.Game.enemies;
using MechShift.Game.platform.droids;
using MechShift.Game.save;
using MechShift.Game.session;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The kinds in the order survival brings them in.</summary>
    private static readonly EnemyKind[] SurvivalKinds = { EnemyKind.Wheeled, EnemyKind.Hover, EnemyKind.Drone, EnemyKind.Turret, EnemyKind.Walker, EnemyKind.Dragon };
    private static readonly EnemyKind[] RacingKinds = { EnemyKind.Wheeled, EnemyKind.Turret, EnemyKind.Hover, EnemyKind.Drone };

    /// <summary>The level's enemies: the mission's in its area with its waves, or the open modes' endless waves.</summary>
    private void PlaceEnemies(Transform droids)
    {
        if (mission != null) PlaceMission(droids, mission);
        else PlaceOpenPlay(droids, RacingMode ? RacingKinds : SurvivalKinds);
    }

    private static int StoredMode => _storeKeysController.shared.getstoredInt(_storeKeysController.shared.mode);

    private bool RacingMode => StoredMode == 3;

    private void PlaceMission(Transform droids, MissionDesign design)
    {
        // The area's centre stays clear for the briefing's first shot; the enemies stand on the spots around it.
        int spot = 1, made = 0;
        foreach (var (kind, count) in design.enemies)
            for (int i = 0; i < count; i++)
                MissionEnemy(kind, Enemy(kind, missionArea[spot++ % missionArea.Count], droids, design.strength, design.aggression)).name = "Droid" + ++made;
        if (design.waves == 0) return;
        var waves = droids.gameObject.AddComponent<MissionWaves>();
        for (int w = 0; w < design.waves; w++)
        {
            var wave = new GameObject("Wave" + (w + 1));
            wave.transform.SetParent(droids, false);
            var generator = wave.AddComponent<onenableGenerateEnemies>();
            // Each wave leads with the mission's main kind and brings one of the others along.
            for (int i = 0; i < design.waveSize; i++)
            {
                var kind = design.enemies[i == 0 || design.enemies.Length == 1 ? 0 : 1 + (w + i) % (design.enemies.Length - 1)].kind;
                var entry = MissionEnemy(kind, Enemy(kind, missionArea[spot++ % missionArea.Count], wave.transform, design.strength * (1f + 0.1f * w), design.aggression));
                entry.name = $"Wave{w + 1}Droid{i + 1}";
                entry.SetActive(false);
                generator.enemies.Add(entry);
            }
            wave.SetActive(false);
            waves.waves.Add(wave);
        }
    }

    /// <summary>Every enemy the mission brings, waves included, with its kind: what its goals count.</summary>
    private readonly List<(EnemyKind kind, GameObject enemy)> missionEnemies = new();

    private GameObject MissionEnemy(EnemyKind kind, GameObject enemy)
    {
        missionEnemies.Add((kind, enemy));
        return enemy;
    }

    /// <summary>Who waits on the roads when open play starts, nearest first.</summary>
    private static readonly EnemyKind[] OpenPlayStarters =
    {
        EnemyKind.Wheeled, EnemyKind.Hover, EnemyKind.Wheeled, EnemyKind.Turret, EnemyKind.Wheeled, EnemyKind.Hover, EnemyKind.Walker,
    };

    /// <summary>Open play: a few enemies along the roads from the start, then waves that never end.</summary>
    private void PlaceOpenPlay(Transform droids, EnemyKind[] kinds)
    {
        var roads = RoadSpots();
        var spots = roads.Skip(4).Where((_, k) => k % 2 == 0).ToList();
        for (int i = 0; i < OpenPlayStarters.Length && i < spots.Count; i++)
            Enemy(OpenPlayStarters[i], spots[i], droids, 1f).name = "Droid" + (i + 1);
        var templates = new GameObject("WaveTemplates");
        templates.transform.SetParent(droids, false);
        templates.SetActive(false);
        var survival = droids.gameObject.AddComponent<SurvivalWaves>();
        // The enemies waiting on the roads are the first wave.
        survival.wave = 1;
        gm.survivalWaves = survival;
        foreach (var kind in kinds) survival.templates.Add(Enemy(kind, Vector3.Zero, templates.transform, 1f));
        survival.spots = roads;
    }

    /// <summary>One enemy on a road spot, in its lane and at its kind's altitude, its health and rate of fire scaled.</summary>
    private GameObject Enemy(EnemyKind kind, Vector3 spot, Transform parent, float strength, float aggression = 1f)
    {
        float height = kind == EnemyKind.Dragon ? 7f : kind == EnemyKind.Drone ? 4f : 0f;
        var go = enemies.Create(kind, spot + new Vector3(city.laneOffset, height, 0), AlongRoad(spot), parent);
        var receiver = go.GetComponent<DamageManager>();
        if (receiver != null) receiver.HP = (int)(receiver.HP * strength);
        foreach (var weapon in go.GetComponentsInChildren<DroidWeapon>())
        {
            weapon.fireRate *= aggression;
            weapon.airReach = AirReach(kind);
        }
        return go;
    }

    /// <summary>
    /// How high over a droid its guns reach a flyer besides their range: turrets are the anti-air, hover droids
    /// and walkers tilt their guns up; the flyers fight at their own height.
    /// </summary>
    private static float AirReach(EnemyKind kind) => kind switch
    {
        EnemyKind.Turret => 70f,
        EnemyKind.Hover => 35f,
        EnemyKind.Walker => 25f,
        EnemyKind.Wheeled => 12f,
        _ => 0f,
    };
}
