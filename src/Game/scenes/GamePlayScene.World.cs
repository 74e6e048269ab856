using MechShift.Game.art;
using MechShift.Game.platform.movement;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private CityLayout city = null!;

    private void BuildWorld()
    {
        city = CityBuilder.Build(new CitySettings { blocksX = 8, blocksZ = 8, seed = 3 });
        gm.City = city.root;
        RenderSettings.groundHeight = city.GroundHeight;
        RenderSettings.skybox = Skies.Day;
        StreetAtmosphere.ApplyFog(0);
        ChooseMission();
        BuildWalls();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0f);
        BuildSceneCamera();
        BuildForms();
        if (RacingMode) BuildRace();
        BuildRamps();
        BuildProps();
        BuildTraffic();
        BuildDroids();
        BuildPickups();
        BuildSigns();
        BuildSkins();
    }

    /// <summary>A static box on the buildings' layer for every building, so forms, camera booms and shots stop at their walls.</summary>
    private void BuildWalls()
    {
        var walls = new GameObject("BuildingWalls");
        walls.transform.SetParent(city.root.transform, false);
        for (int i = 0; i < city.buildingBounds.Count; i++)
        {
            var box = city.buildingBounds[i];
            var wall = new GameObject("Wall" + (i + 1)) { layer = WorldLayers.Buildings };
            wall.transform.SetParent(walls.transform, false);
            wall.transform.localPosition = box.center;
            wall.AddComponent<BoxCollider>().size = box.size;
            wall.AddComponent<MechShift.Game.platform.cameras.CameraHides>().renderers = city.buildings[i].GetComponentsInChildren<Renderer>();
        }
    }

    /// <summary>Road spots ordered from the city centre outwards, so the first ones are near the start.</summary>
    private List<Vector3> RoadSpots() => city.spawnPoints.OrderBy(p => p.LengthSquared()).ThenBy(p => p.X).ToList();

    /// <summary>An overview camera that shows the city whenever no player camera is on (racing mode's gun choice).</summary>
    private void BuildSceneCamera()
    {
        var go = new GameObject("SceneCamera");
        go.AddComponent<Camera>().depth = -10;
        var showroom = RoadSpots()[0];
        // The display car shows low on the right, below the gun strip and clear of the objective box in the middle.
        go.transform.position = showroom + new Vector3(-1.5f, 3.2f, -8.5f);
        go.transform.LookAt(showroom + new Vector3(-3.0f, 3.7f, 0));
        gm.dummyCar = CarModel.Create("DisplayCar");
        gm.dummyCar.transform.position = showroom;
        gm.dummyCar.AddComponent<Turntable>();
    }

    /// <summary>The heading down the road through a road spot, so the camera behind a player starting there looks along the street.</summary>
    private float AlongRoad(Vector3 spot) => city.roadX.Any(x => MathF.Abs(x - spot.X) < 0.5f) ? 0f : 90f;

    private static Transform Marker(string name, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(position, Rotation.Euler(0, yaw, 0));
        return go.transform;
    }
}
