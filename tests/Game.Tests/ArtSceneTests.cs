/*
 * Runs the ArtKit and CityTest scenes in a game fixture and checks what they show, then calls the
 * city builder directly and checks the layout it returns. The scene tests load a scene, let time
 * or frames pass, and query the live objects and render settings. The layout tests load Boot first
 * and build from fixed seeds, reading their numbers from the returned layout. xUnit creates a new
 * instance of the class for each test, so each one gets its own fixture, disposed when it ends.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Rendering;
using MechShift.Engine.UI;
using MechShift.Game.art;

namespace GameTests;

public sealed class ArtSceneTests : IDisposable
{
    private readonly GameFixture game = new(configure: o => o.RethrowExceptions = true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ArtKit_shows_every_exhibit_with_a_label_on_screen()
    {
        game.Host.LoadScene("ArtKit");
        game.Host.RunSeconds(2);
        Assert.Equal("ArtKit", game.Host.ActiveSceneName);
        var labels = game.Host.FindObjectsOfType<WorldLabel>();
        Assert.True(labels.Length >= 40, $"only {labels.Length} labelled exhibits");
        var canvas = game.Host.FindObjectOfType<Canvas>()!;
        foreach (var label in labels)
        {
            // Only the centre has to lie on the canvas, so a label that overhangs an edge still
            // passes.
            var r = label.GetComponent<Text>()!.rectTransform!.GetCanvasRect();
            Assert.InRange(r.center.X, 0, canvas.Size.X);
            Assert.InRange(r.center.Y, 0, canvas.Size.Y);
        }
        Assert.Contains(game.Host.FindObjectsOfType<ParticleSystem>(), p => p.particleCount > 0);
        Assert.NotNull(RenderSettings.skybox);
    }

    [Fact]
    public void CityTest_builds_a_city_within_budget_and_runs()
    {
        game.Host.LoadScene("CityTest");
        game.Host.RunFrames(30);
        Assert.Equal("CityTest", game.Host.ActiveSceneName);
        var renderers = game.Host.FindObjectsOfType<MeshRenderer>();
        int buildings = renderers.Count(r => r.gameObject.name.StartsWith("Building ", StringComparison.Ordinal));
        Assert.InRange(buildings, 300, 600);
        // Buildings have to share meshes and materials: at least 300 of them, against fewer than
        // 90 distinct pairs over all renderers.
        var pairs = renderers.Select(r => (r.GetComponent<MeshFilter>()!.sharedMesh, r.sharedMaterial)).Distinct().Count();
        Assert.True(pairs < 90, $"{pairs} mesh-material pairs to draw");
        Assert.True(RenderSettings.fog);
        Assert.NotNull(Camera.main);
    }

    [Fact]
    public void City_layout_is_deterministic_and_lanes_run_on_the_roads()
    {
        game.Host.LoadScene("Boot");
        var a = CityBuilder.Build(new CitySettings { blocksX = 4, blocksZ = 3, seed = 5 });
        var b = CityBuilder.Build(new CitySettings { blocksX = 4, blocksZ = 3, seed = 5 });
        Assert.Equal(a.buildingBounds.Select(x => (x.center, x.size)), b.buildingBounds.Select(x => (x.center, x.size)));
        // Four blocks need five roads and three need four; with two lanes per road that is (5 + 4)
        // * 2 = 18.
        Assert.Equal((4 + 1 + 3 + 1) * 2, a.lanes.Count);
        foreach (var lane in a.lanes)
        {
            Assert.True(lane.Length >= 2);
            foreach (var p in lane)
            {
                bool onRoadX = a.roadX.Any(x => MathF.Abs(p.X - x) <= a.settings.roadWidth / 2);
                bool onRoadZ = a.roadZ.Any(z => MathF.Abs(p.Z - z) <= a.settings.roadWidth / 2);
                Assert.True(onRoadX || onRoadZ, $"lane point {p} is off the roads");
            }
            // Each point is lifted one unit, so the result does not hinge on a box's bottom face.
            foreach (var box in a.buildingBounds)
                Assert.DoesNotContain(lane, p => box.Contains(p + new Vector3(0, 1, 0)));
        }
        Assert.NotEmpty(a.spawnPoints);
        Assert.NotEmpty(a.sidewalkPoints);
    }

    [Fact]
    public void City_ground_is_the_road_the_raised_pavement_or_a_lawn()
    {
        game.Host.LoadScene("Boot");
        var city = CityBuilder.Build(new CitySettings { blocksX = 6, blocksZ = 6, seed = 3, parkChance = 0.5f });
        // The spacing of the first two roads serves for both axes; half of it from a road's centre
        // line lands in the middle of a block.
        float pitch = city.roadX[1] - city.roadX[0];
        Assert.Equal(0, city.GroundHeight(city.roadX[1], city.roadZ[2] + pitch / 2));
        Assert.Equal(0, city.GroundHeight(city.roadX[0] - 50, 0));
        foreach (var p in city.sidewalkPoints) Assert.Equal(p.Y, city.GroundHeight(p.X, p.Z), 4);
        // Flattens the 6 by 6 grid into one index, x from the remainder and z from the quotient: 8
        // is block (2, 1). First throws if the seed yields no park.
        int i = Enumerable.Range(0, 36).First(k => city.parks[k % 6, k / 6]);
        float x = city.roadX[i % 6] + pitch / 2, z = city.roadZ[i / 6] + pitch / 2;
        Assert.Equal(CityLayout.KerbHeight + CityLayout.LawnHeight, city.GroundHeight(x, z), 4);
    }
}
