/*
 * Builds the game's procedural models and checks their parts, shadows, sharing, animation, skins,
 * effects and skies. Each test runs in a fresh game with the Boot scene loaded, because models are
 * live scene objects. The two data tables hand over functions that make models, and the tests call
 * them once that game exists. Structure is checked through ArtAssert and ModelKit.FindPart;
 * anything that moves is checked by running the host for part of its duration.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Rendering;
using MechShift.Game.art;

namespace GameTests;

public sealed class ArtModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for every test case, so no case inherits another's
    /// scene objects.
    /// </summary>
    private readonly GameFixture game = new(configure: o => o.RethrowExceptions = true);

    public ArtModelTests() => game.Host.LoadScene("Boot");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row carries a function instead of a model, since xUnit reads this table without an
    /// instance of the class, when no game may be running.
    /// </summary>
    public static IEnumerable<object[]> Models() => new (string name, Func<GameObject> make, string[] parts)[]
    {
        ("robot", () => RobotModel.Create(), new[] { "Head", "Torso", "ArmL", "ArmR", "ForearmR", "LegL", "ShinR", "GunMountL", "GunMountR" }),
        ("car", () => CarModel.Create(), new[] { "Body", "WheelFL", "WheelFR", "WheelRL", "WheelRR", "GunMount", "GunMountL", "GunMountR" }),
        ("drone", () => DroneModel.Create(), new[] { "Fan1", "Fan2", "Fan3", "Fan4", "Head", "Head1", "Head2", "Head3", "Head4", "GunMountL" }),
        ("dragon", () => DragonModel.Create(), new[] { "WingL", "WingR", "Head", "Jaw", "Tail3", "GunMountR" }),
        ("wheeled droid", () => DroidModels.CreateWheeled(), new[] { "Turret", "Barrel", "Muzzle", "WheelFL" }),
        ("hover droid", () => DroidModels.CreateHover(), new[] { "Turret", "Barrel", "Muzzle", "Thruster" }),
        ("turret droid", () => DroidModels.CreateTurret(), new[] { "Turret", "Barrel", "Muzzle" }),
        ("taxi", () => TrafficCarModels.Create(3, 0), new[] { "Body", "Trim", "WheelRR" }),
        ("pedestrian", () => PedestrianModel.Create(4), new[] { "Body", "ArmL", "ArmR", "LegL", "LegR" }),
        ("building", () => BuildingModels.Create(1, 2, 4), new[] { "Roof" }),
        ("gatling", () => GunModels.Create(2), new[] { "Barrels", "Muzzle" }),
        ("paint can", () => PickupModels.Create(PickupKind.PaintCan), new[] { "Visual", "Can" }),
    }.Select(m => new object[] { m.name, m.make, m.parts });

    [Theory]
    [MemberData(nameof(Models))]
    public void Models_build_with_their_named_parts(string name, Func<GameObject> make, string[] parts)
    {
        var model = make();
        ArtAssert.ModelIsDrawable(model);
        // The parts are looked up by name, so renaming one in a model means changing its row too.
        foreach (var part in parts) Assert.True(ModelKit.FindPart(model, part) is not null, $"{name} has no part {part}");
    }

    /// <summary>The models that move about, and how high each floats when it rests (only the hover droid does).</summary>
    public static IEnumerable<object[]> MovingModels() => new (string name, Func<GameObject> make, float hover)[]
    {
        ("robot", () => RobotModel.Create(), 0), ("car", () => CarModel.Create(), 0), ("drone", () => DroneModel.Create(), 0),
        ("dragon", () => DragonModel.Create(), 0), ("wheeled droid", () => DroidModels.CreateWheeled(), 0),
        ("hover droid", () => DroidModels.CreateHover(), 1.25f), ("turret droid", () => DroidModels.CreateTurret(), 0),
        ("van", () => TrafficCarModels.Create(2, 0), 0), ("pedestrian", () => PedestrianModel.Create(4), 0),
    }.Select(m => new object[] { m.name, m.make, m.hover });

    [Theory]
    [MemberData(nameof(MovingModels))]
    public void Moving_models_sit_on_a_contact_shadow_fitted_to_their_footprint(string name, Func<GameObject> make, float hover)
    {
        var model = make();
        var shadow = Assert.Single(model.GetComponentsInChildren<BlobShadow>());
        // The single shadow has to sit on the model's root, not on one of its moving parts.
        Assert.Same(model, shadow.gameObject);
        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        // Joins the renderers' boxes into one by taking the smallest and largest value on each
        // axis separately.
        var min = renderers.Select(r => r.bounds.min).Aggregate(Vector3.Min);
        var max = renderers.Select(r => r.bounds.max).Aggregate(Vector3.Max);
        // Resting with its feet (or skids, or wheels) on the ground: the shadow at full strength right under them.
        var f = shadow.footprint;
        Assert.Equal(shadow.opacity, f.Opacity, 3);
        // restHeight lifts the model from its origin to its standing height, so the lowest point
        // should then be at the ground, or at the hover height. For the hover droid min.Y +
        // restHeight must come to 1.25, give or take 0.05.
        Assert.InRange(min.Y + shadow.restHeight - hover, -0.05f, 0.05f);
        // No bigger than the model, and turned its way where it is clearly longer one way than the other.
        float across = 2 * f.Right.Length(), along = 2 * f.Forward.Length();
        // Right and Forward are half lengths, hence the doubling above. A model 2 wide and 4 long
        // may have a shadow 0.5 to 3 across and 2.4 to 6 along.
        Assert.InRange(across, 0.25f * (max.X - min.X), 1.5f * (max.X - min.X));
        Assert.InRange(along, 0.6f * (max.Z - min.Z), 1.5f * (max.Z - min.Z));
        var extent = max - min;
        // Nearly square models are left out, as their longer side means little: 2 by 2.5 is a
        // ratio of 1.25 and is skipped. Comparisons bind tighter than ==, so the assertion asks
        // whether shadow and model are longer the same way.
        if (MathF.Max(extent.X, extent.Z) > 1.3f * MathF.Min(extent.X, extent.Z))
            Assert.True(across > along == extent.X > extent.Z, $"the {name}'s shadow is {across} by {along}, the model {extent}");
    }

    [Fact]
    public void Every_gun_pickup_ramp_and_prop_builds()
    {
        // The loops take their limits from the kits themselves, so a newly added gun, pickup kind
        // or car style is covered without a change here.
        for (int g = 0; g < GunModels.Count; g++) ArtAssert.ModelIsDrawable(GunModels.Create(g));
        foreach (var kind in Enum.GetValues<PickupKind>()) ArtAssert.ModelIsDrawable(PickupModels.Create(kind));
        for (int s = 0; s < TrafficCarModels.Styles.Length; s++) ArtAssert.ModelIsDrawable(TrafficCarModels.Create(s, s));
        ArtAssert.ModelIsDrawable(PropModels.CreateRamp());
        ArtAssert.ModelIsDrawable(PropModels.CreateLamp());
        ArtAssert.ModelIsDrawable(PropModels.CreateTree());
        ArtAssert.ModelIsDrawable(ProjectileModels.CreateBullet());
        ArtAssert.ModelIsDrawable(ProjectileModels.CreateLaser());
        ArtAssert.ModelIsDrawable(ProjectileModels.CreateMissile());
    }

    [Fact]
    public void Guns_are_visibly_different()
    {
        // A gun is summed up as its number of meshes and its total vertices. Two guns that match
        // in both count as the same, even if their outlines differ.
        var shapes = Enumerable.Range(0, GunModels.Count).Select(g =>
        {
            var gun = GunModels.Create(g);
            var meshes = gun.GetComponentsInChildren<MeshFilter>().Select(f => f.sharedMesh!).ToList();
            return (parts: meshes.Count, verts: meshes.Sum(m => m.vertexCount));
        }).ToList();
        Assert.Equal(GunModels.Count, shapes.Distinct().Count());
    }

    [Fact]
    public void Repeated_objects_share_meshes_and_materials()
    {
        var a = TrafficCarModels.Create(1, 2);
        var b = TrafficCarModels.Create(1, 2);
        // Only the second argument differs from the other two cars, and that alone has to give the
        // body another material.
        var c = TrafficCarModels.Create(1, 3);
        MeshRenderer Body(GameObject car) => ModelKit.FindPart(car, "Body")!.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(Body(a).GetComponent<MeshFilter>()!.sharedMesh, Body(b).GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Same(Body(a).sharedMaterial, Body(b).sharedMaterial);
        Assert.NotSame(Body(a).sharedMaterial, Body(c).sharedMaterial);
        Assert.Same(PickupModels.Create(PickupKind.Coin).GetComponentInChildren<MeshFilter>()!.sharedMesh,
                    PickupModels.Create(PickupKind.Coin).GetComponentInChildren<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void Robot_punch_drives_the_right_fist_forward_and_jump_tucks_the_legs()
    {
        var robot = RobotModel.Create();
        var rig = robot.GetComponent<RobotRig>()!;
        var fist = ModelKit.FindPart(robot, "Fist")!;
        var foreR = ModelKit.FindPart(robot, RobotModel.ForearmR)!;
        // Lets the rig pose the robot before the resting position is measured.
        game.Host.RunFrames(2);
        float restZ = foreR.position.Z;
        rig.Punch();
        // Just past the middle of the punch the arm is stretched out; the elbow must have moved at
        // least 0.3 forward by then.
        game.Host.RunSeconds(rig.punchDuration * 0.55f);
        Assert.True(foreR.position.Z > restZ + 0.3f, $"elbow went from z {restZ} to {foreR.position.Z}");
        Assert.True(fist.position.Z > foreR.position.Z, "fist leads the elbow in the strike");
        // This brings the total to 1.55 punch durations, so the punch is over before the jump is
        // measured from a new resting height.
        game.Host.RunSeconds(rig.punchDuration);
        Assert.False(rig.isPunching);

        var shin = ModelKit.FindPart(robot, RobotModel.ShinL)!;
        float restShin = shin.position.Y;
        rig.Jump();
        // Half-way through the jump the legs are tucked; at either end the shin would be near its
        // resting height.
        game.Host.RunSeconds(rig.jumpDuration * 0.5f);
        Assert.True(shin.position.Y > restShin, "tucked knee rises");
    }

    [Fact]
    public void Skins_are_seven_distinct_looks_applied_to_the_shared_materials()
    {
        var sets = new[] { RobotSkins.RoboTextures1, RobotSkins.RoboTextures2, RobotSkins.CarTextures, RobotSkins.BikeTextures1, RobotSkins.DragonTextures };
        foreach (var set in sets)
        {
            Assert.Equal(RobotSkins.Count, set.Length);
            var means = set.Select(MeanColour).ToArray();
            // Compares each pair once. Two skins may share an average colour if their patterns
            // differ, so the pixel comparison is tried only when the averages are within 0.05.
            for (int i = 0; i < means.Length; i++)
            for (int j = i + 1; j < means.Length; j++)
                Assert.True(Vector3.Distance(means[i], means[j]) > 0.05f || PatternDiffers(set[i], set[j]), $"skins {i} and {j} of {set[0].name} look alike");
        }
        // One index sets all the shared materials together. The last of them takes a colour where
        // the others take a texture.
        RobotSkins.Apply(4);
        Assert.Same(RobotSkins.RoboTextures1[4], RobotSkins.robotmat1.mainTexture);
        Assert.Same(RobotSkins.RoboTextures2[4], RobotSkins.robotmat2.mainTexture);
        Assert.Same(RobotSkins.CarTextures[4], RobotSkins.carsMat.mainTexture);
        Assert.Same(RobotSkins.DragonTextures[4], RobotSkins.dragonmat.mainTexture);
        Assert.Same(RobotSkins.BikeTextures1[4], RobotSkins.bikemat1.mainTexture);
        Assert.Equal(RobotSkins.BikeTextures2[4], RobotSkins.bikemat2.color);
        var robot = RobotModel.Create();
        // The robot must use the shared material itself and not a copy, or a later Apply would not
        // reach it.
        Assert.Contains(robot.GetComponentsInChildren<MeshRenderer>(), r => ReferenceEquals(r.sharedMaterial, RobotSkins.robotmat1));
        // Seven is one past the last skin, as the valid indices are 0 to 6.
        Assert.Throws<ArgumentOutOfRangeException>(() => RobotSkins.Apply(7));
    }

    [Fact]
    public void Effects_made_during_play_burst_with_their_own_settings_and_one_shots_die_out()
    {
        // ToList makes the effects once. Left as a lazy query, each loop below would create a new
        // set and look at particles that had not yet run.
        var effects = ParticlePresets.All.Select(p => (p.name, fx: p.make(null))).ToList();
        game.Host.RunSeconds(0.3f);
        foreach (var (name, fx) in effects)
        {
            var ps = fx.GetComponent<ParticleSystem>()!;
            Assert.True(ps.particleCount > 0, $"{name} shows nothing");
        }
        game.Host.RunSeconds(4);
        foreach (var (name, fx) in effects)
        {
            var ps = fx.GetComponent<ParticleSystem>()!;
            // After 4.3 s in all, looping effects must still be alive and one-shots must have
            // ended, so the two flags have to be equal.
            Assert.Equal(ps.loop, ps.IsAlive(true));
        }
    }

    [Fact]
    public void Sky_materials_carry_exposure_and_rotation()
    {
        Assert.True(Skies.Count >= 2);
        foreach (var sky in Skies.All)
        {
            Assert.Equal("Skybox", sky.shader);
            Assert.True(sky.HasProperty("_Exposure") && sky.HasProperty("_Rotation"));
            // An exposure of 1 is the expected starting value for every sky.
            Assert.Equal(1f, sky.GetFloat("_Exposure"));
        }
    }

    /// <summary>
    /// Averages each channel over the whole texture on a scale of 0 to 1, so a half black, half
    /// white texture gives 0.5 in all three.
    /// </summary>
    private static Vector3 MeanColour(Texture2D t)
    {
        var sum = Vector3.Zero;
        foreach (var p in t.Pixels) sum += new Vector3(p.r, p.g, p.b) / 255f;
        return sum / t.Pixels.Length;
    }

    /// <summary>
    /// Compares pixels by index, so both textures need the same dimensions. Greys 100 and 120
    /// differ by 60 in total and do not count, while one step more does. Over a quarter of the
    /// pixels must differ: for 64 × 64 that is more than 1024.
    /// </summary>
    private static bool PatternDiffers(Texture2D a, Texture2D b)
    {
        int differing = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
            if (Math.Abs(a.Pixels[i].r - b.Pixels[i].r) + Math.Abs(a.Pixels[i].g - b.Pixels[i].g) + Math.Abs(a.Pixels[i].b - b.Pixels[i].b) > 60) differing++;
        return differing > a.Pixels.Length / 4;
    }
}
