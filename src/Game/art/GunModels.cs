/*
 * Builds one of the guns from primitive shapes as a new, unparented object; GunPairs.Mount calls
 * Create once for each index, then parents, scales and hides the result. The same index picks the
 * default name and the switch case, so both must keep one order. Each case adds its parts under
 * the root together with a muzzle node at the firing end. Only the gatling nests parts under a
 * pivot and adds a spinner to turn them.
 */
namespace MechShift.Game.art;

/// <summary>
/// The five guns of the gun screen and the forms' gun mounts, pointing along +Z with the mount at the origin,
/// about 1 m long; "Muzzle" marks where shots start, and the gatling spins its "Barrels".
/// </summary>
public static class GunModels
{
    /// <summary>
    /// Bounds the clamp in Create and sizes the arrays in GunPairs. A new gun needs this, Names and
    /// a case added together; without its own case it would come out as the plasma cannon.
    /// </summary>
    public const int Count = 5;
    public const string Muzzle = "Muzzle";

    public static readonly ImmutableArray<string> Names = ["Blaster", "Rifle", "Gatling", "Rocket launcher", "Plasma cannon"];

    public static GameObject Create(int index, string? name = null)
    {
        // Must come before the Names lookup, which would throw on a bad index: -2 becomes 0, the
        // blaster, and 9 becomes 4, the plasma cannon.
        index = Math.Clamp(index, 0, Count - 1);
        var root = new GameObject(name ?? Names[index]);
        var dark = ArtMaterials.DarkMetal;
        var metal = ArtMaterials.Metal;
        switch (index)
        {
            case 0:
                ModelKit.Part(root, "Body", Shapes.Box(0.16f, 0.22f, 0.5f), ArtMaterials.Solid(new Color(0.85f, 0.3f, 0.15f)), new Vector3(0, 0.05f, 0.15f));
                // Cylinders stand along Y, so 90 degrees about X lays them along the gun. The
                // barrel then ends at 0.5 + 0.15 = 0.65 and the muzzle sits 0.01 beyond; lengthen
                // one and the other must follow.
                ModelKit.Part(root, "Barrel", Shapes.Cylinder(0.05f, 0.3f, 10), dark, new Vector3(0, 0.09f, 0.5f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Grip", Shapes.Box(0.12f, 0.25f, 0.14f), dark, new Vector3(0, -0.14f, 0), new Vector3(-15, 0, 0));
                ModelKit.Part(root, "Light", Shapes.Box(0.17f, 0.04f, 0.2f), ArtMaterials.Visor, new Vector3(0, 0.17f, 0.15f));
                ModelKit.Node(root, Muzzle, new Vector3(0, 0.09f, 0.66f));
                break;
            case 1:
                ModelKit.Part(root, "Body", Shapes.Box(0.14f, 0.2f, 0.7f), ArtMaterials.Solid(new Color(0.3f, 0.4f, 0.25f)), new Vector3(0, 0.04f, 0.2f));
                ModelKit.Part(root, "Barrel", Shapes.Cylinder(0.035f, 0.7f, 10), dark, new Vector3(0, 0.07f, 0.9f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Scope", Shapes.Cylinder(0.05f, 0.32f, 10), dark, new Vector3(0, 0.2f, 0.2f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Lens", Shapes.Cylinder(0.04f, 0.01f, 10), ArtMaterials.Visor, new Vector3(0, 0.2f, 0.365f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Stock", Shapes.Wedge(new Vector3(0.12f, 0.22f, 0.34f)), ArtMaterials.Solid(Palette.Wood), new Vector3(0, -0.1f, -0.3f), new Vector3(0, 180, 0));
                ModelKit.Part(root, "Magazine", Shapes.Box(0.1f, 0.22f, 0.12f), dark, new Vector3(0, -0.14f, 0.3f), new Vector3(15, 0, 0));
                ModelKit.Node(root, Muzzle, new Vector3(0, 0.07f, 1.26f));
                break;
            case 2:
                ModelKit.Part(root, "Housing", Shapes.Box(0.3f, 0.3f, 0.4f), ArtMaterials.Solid(new Color(0.55f, 0.5f, 0.2f)), new Vector3(0, 0, 0));
                // The pivot lies on the gun's centre line, so turning it about Z rolls the
                // barrels, collar and hub in place, while the housing, drum and muzzle hang on the
                // root and stay still.
                var barrels = ModelKit.Node(root, "Barrels", new Vector3(0, 0, 0.2f));
                for (int i = 0; i < 6; i++)
                {
                    // Six barrels stand 60 degrees apart on a ring of radius 0.09, so i = 1 lands
                    // at about (0.045, 0.078). Neighbouring centres are 0.09 apart, which leaves
                    // 0.03 between barrels of radius 0.03.
                    float a = i * MathF.Tau / 6;
                    ModelKit.Part(barrels, $"Barrel{i + 1}", Shapes.Cylinder(0.03f, 0.7f, 8), metal, new Vector3(MathF.Cos(a) * 0.09f, MathF.Sin(a) * 0.09f, 0.35f), new Vector3(90, 0, 0));
                }
                ModelKit.Part(barrels, "Collar", Shapes.Cylinder(0.14f, 0.06f, 14), dark, new Vector3(0, 0, 0.55f), new Vector3(90, 0, 0));
                ModelKit.Part(barrels, "Hub", Shapes.Cylinder(0.15f, 0.1f, 14), dark, new Vector3(0, 0, 0.05f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Drum", Shapes.Cylinder(0.14f, 0.14f, 14), dark, new Vector3(0.2f, -0.05f, -0.05f), new Vector3(0, 0, 90));
                ModelKit.Node(root, Muzzle, new Vector3(0, 0, 0.92f));
                var spin = root.AddComponent<PartSpinner>();
                // Must repeat the pivot's name, since the spinner is told its parts by name.
                spin.parts = new[] { "Barrels" };
                spin.axis = Vector3.UnitZ;
                spin.speed = 240;
                break;
            case 3:
                ModelKit.Part(root, "Tube", Shapes.Cylinder(0.14f, 1.1f, 16), ArtMaterials.Solid(new Color(0.3f, 0.35f, 0.4f)), new Vector3(0, 0.08f, 0.2f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Mouth", Shapes.Cylinder(0.17f, 0.1f, 16), dark, new Vector3(0, 0.08f, 0.75f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Warhead", Shapes.Cone(0.1f, 0.2f, 10), ArtMaterials.Solid(Palette.HealthRed), new Vector3(0, 0.08f, 0.85f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Sight", Shapes.Box(0.06f, 0.14f, 0.12f), dark, new Vector3(-0.15f, 0.22f, 0.3f));
                ModelKit.Part(root, "Grip", Shapes.Box(0.1f, 0.22f, 0.12f), dark, new Vector3(0, -0.14f, 0.1f));
                ModelKit.Node(root, Muzzle, new Vector3(0, 0.08f, 0.95f));
                break;
            // Only index 4 gets here, as the clamp rules out everything beyond the cases above.
            default:
                ModelKit.Part(root, "Core", Shapes.Cylinder(0.1f, 0.8f, 14), ArtMaterials.Solid(new Color(0.85f, 0.87f, 0.92f)), new Vector3(0, 0.05f, 0.25f), new Vector3(90, 0, 0));
                // The coils sit at z = 0.15, 0.33 and 0.51, within the core's span of -0.15 to
                // 0.65.
                for (int i = 0; i < 3; i++)
                    ModelKit.Part(root, $"Coil{i + 1}", Shapes.Torus(0.14f, 0.035f, 18, 8), ArtMaterials.Glow(new Color(0.4f, 0.9f, 1f)), new Vector3(0, 0.05f, 0.15f + i * 0.18f), new Vector3(90, 0, 0));
                ModelKit.Part(root, "Emitter", Shapes.Sphere(0.09f, 12, 8), ArtMaterials.Glow(new Color(0.7f, 1f, 1f)), new Vector3(0, 0.05f, 0.68f));
                ModelKit.Part(root, "Battery", Shapes.Box(0.2f, 0.2f, 0.3f), dark, new Vector3(0, -0.05f, -0.2f));
                ModelKit.Node(root, Muzzle, new Vector3(0, 0.05f, 0.75f));
                break;
        }
        return root;
    }
}
