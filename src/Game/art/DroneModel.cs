/*
 * Assembles the drone from primitive shapes and returns an unparented root for the caller to
 * place. Create hangs the body, arms, fans, skids, heads and gun mounts on that root, calling
 * CreateHead for each head variant. Parts are found again by name, so the constants and the two
 * name functions are what ties this builder to the part spinner and to lookups such as
 * GunPairs.Mount.
 */
namespace MechShift.Game.art;

/// <summary>
/// The player's drone form: a quad-rotor facing +Z, centred on its body. Fans "Fan1"…"Fan4" spin about Y and
/// show <see cref="DroneFans.Material"/>; the shell uses <see cref="RobotSkins.bikemat1"/>, the trim
/// <see cref="RobotSkins.bikemat2"/>. Heads "Head1"…"Head4" sit under "Head" (only the first active); guns go
/// under "GunMountL"/"GunMountR".
/// </summary>
public static class DroneModel
{
    /// <summary>
    /// Keep equal to the length of HeadNames; a count raised alone would add another twin lens,
    /// from CreateHead's default case.
    /// </summary>
    public const int HeadCount = 4;
    public const string Head = "Head", GunMountL = "GunMountL", GunMountR = "GunMountR", Decal = "Decal";

    public static readonly ImmutableArray<string> HeadNames = ["Camera ball", "Visor pod", "Twin lens", "Antenna dome"];

    /// <summary>
    /// Turns a zero-based index into a one-based name, so fan 0 is "Fan1".
    /// </summary>
    public static string FanName(int i) => $"Fan{i + 1}";

    public static string HeadName(int k) => $"Head{k + 1}";

    public static GameObject Create(string name = "Drone")
    {
        var shell = RobotSkins.bikemat1;
        var trim = RobotSkins.bikemat2;
        var root = new GameObject(name);
        ModelKit.Part(root, "Body", Shapes.Sphere(0.5f, 16, 10), shell, Vector3.Zero, default, new Vector3(1.1f, 0.5f, 1.4f));
        ModelKit.Part(root, "Spine", Shapes.Box(0.3f, 0.12f, 1.2f), trim, new Vector3(0, 0.22f, 0));
        ModelKit.Part(root, Decal, Shapes.Quad(0.34f, 0.34f), Decals.Material, new Vector3(0, 0.255f, -0.35f), new Vector3(90, 0, 0));
        for (int i = 0; i < 4; i++)
        {
            // Corners run front left, front right, rear left, rear right; i = 2 gives sx = -1, sz
            // = -1.
            float sx = i % 2 == 0 ? -1 : 1, sz = i < 2 ? 1 : -1;
            var tip = new Vector3(sx * 0.85f, 0.08f, sz * 0.75f);
            // The arm's long side lies along Z, so it is yawed from +Z towards its motor: for i =
            // 1, atan2(0.85, 0.75) is about 48.6 degrees. Centred halfway out, its 1.1 m nearly
            // spans the 1.13 m to the tip.
            float yaw = MathF.Atan2(tip.X, tip.Z) * Mathf.Rad2Deg;
            ModelKit.Part(root, $"Arm{i + 1}", Shapes.Box(0.12f, 0.08f, 1.1f), trim, tip * 0.5f, new Vector3(0, yaw, 0));
            ModelKit.Part(root, $"Motor{i + 1}", Shapes.Cylinder(0.12f, 0.2f, 12), ArtMaterials.DarkMetal, tip);
            // The pivot stays unrotated and only the quad under it is tipped flat, so turning the
            // pivot about Y spins the blades in their own plane.
            var fan = ModelKit.Node(root, FanName(i), tip + new Vector3(0, 0.13f, 0));
            ModelKit.Part(fan, "Blades", Shapes.DoubleQuad(1.0f, 1.0f), DroneFans.Material, Vector3.Zero, new Vector3(90, 0, 0));
            ModelKit.Part(root, $"Skid{i + 1}", Shapes.Box(0.05f, 0.3f, 0.05f), ArtMaterials.DarkMetal, new Vector3(sx * 0.35f, -0.32f, sz * 0.35f));
        }
        // The bars' undersides lie at -0.47 - 0.025 = -0.495, which the shadow's rest height of
        // 0.5 matches, so move them together.
        ModelKit.Part(root, "SkidBarL", Shapes.Box(0.06f, 0.05f, 1.1f), ArtMaterials.DarkMetal, new Vector3(-0.35f, -0.47f, 0));
        ModelKit.Part(root, "SkidBarR", Shapes.Box(0.06f, 0.05f, 1.1f), ArtMaterials.DarkMetal, new Vector3(0.35f, -0.47f, 0));

        var head = ModelKit.Node(root, Head, new Vector3(0, -0.12f, 0.62f));
        for (int k = 0; k < HeadCount; k++)
        {
            // Every head is built here, so choosing another needs only a change of active flags.
            var h = CreateHead(k);
            h.transform.SetParent(head.transform, false);
            h.SetActive(k == 0);
        }
        ModelKit.Node(root, GunMountL, new Vector3(-0.45f, -0.18f, 0.25f));
        ModelKit.Node(root, GunMountR, new Vector3(0.45f, -0.18f, 0.25f));
        // Its origin is the body's middle, the skids' feet half a metre below.
        ModelKit.Shadow(root, 2.4f, 2.3f, 0.5f, restHeight: 0.5f);
        var spinner = root.AddComponent<PartSpinner>();
        // The spinner gets names, not objects, so these must equal the pivots' names; the 4
        // repeats the loop's bound.
        spinner.parts = Enumerable.Range(0, 4).Select(FanName).ToArray();
        spinner.speed = 900;
        return root;
    }

    /// <summary>Drone head <paramref name="k"/>: a camera ball, a visor pod, a twin-lens sensor or an antenna dome.</summary>
    public static GameObject CreateHead(int k)
    {
        var root = new GameObject(HeadName(k));
        var trim = RobotSkins.bikemat2;
        switch (k)
        {
            case 0:
                ModelKit.Part(root, "Ball", Shapes.Sphere(0.2f, 14, 10), ArtMaterials.DarkMetal, Vector3.Zero);
                ModelKit.Part(root, "Lens", Shapes.Cylinder(0.09f, 0.06f, 12), ArtMaterials.Visor, new Vector3(0, 0, 0.19f), new Vector3(90, 0, 0));
                break;
            case 1:
                ModelKit.Part(root, "Pod", Shapes.Box(0.46f, 0.2f, 0.3f), trim, Vector3.Zero);
                ModelKit.Part(root, "Visor", Shapes.Box(0.4f, 0.07f, 0.04f), ArtMaterials.EnemyEye, new Vector3(0, 0.02f, 0.16f));
                break;
            case 3:
                ModelKit.Part(root, "Dome", Shapes.Sphere(0.24f, 14, 10), trim, Vector3.Zero, default, new Vector3(1.1f, 0.7f, 1f));
                ModelKit.Part(root, "Band", Shapes.Box(0.44f, 0.05f, 0.05f), ArtMaterials.Glow(new Color(1f, 0.75f, 0.2f)), new Vector3(0, 0.02f, 0.22f));
                // s is -1 for left and 1 for right. Leaning 20 degrees outwards puts the rod's
                // upper end 0.05 further out and 0.14 up, at about (0.17, 0.40), where the glowing
                // tip sits; change tilt, length and tip together.
                for (int s = -1; s <= 1; s += 2)
                {
                    ModelKit.Part(root, s < 0 ? "AntennaL" : "AntennaR", Shapes.Cylinder(0.015f, 0.3f, 6), ArtMaterials.DarkMetal, new Vector3(s * 0.12f, 0.26f, -0.02f), new Vector3(0, 0, s * -20f));
                    ModelKit.Part(root, s < 0 ? "TipL" : "TipR", Shapes.Sphere(0.035f, 8, 6), ArtMaterials.Glow(new Color(1f, 0.3f, 0.2f)), new Vector3(s * 0.17f, 0.4f, -0.02f));
                }
                break;
            // Builds head 2 and also catches any k without a case, so k = 7 gives a twin lens
            // named "Head8" rather than an error.
            default:
                ModelKit.Part(root, "Mount", Shapes.Box(0.5f, 0.12f, 0.16f), ArtMaterials.DarkMetal, Vector3.Zero);
                for (int s = -1; s <= 1; s += 2)
                {
                    ModelKit.Part(root, s < 0 ? "EyeL" : "EyeR", Shapes.Cylinder(0.1f, 0.22f, 12), trim, new Vector3(s * 0.16f, 0, 0.05f), new Vector3(90, 0, 0));
                    ModelKit.Part(root, s < 0 ? "LensL" : "LensR", Shapes.Cylinder(0.07f, 0.02f, 12), ArtMaterials.Glow(new Color(0.5f, 1f, 0.4f)), new Vector3(s * 0.16f, 0, 0.17f), new Vector3(90, 0, 0));
                }
                break;
        }
        return root;
    }
}
