/*
 * Create assembles a pickup in two levels: a root at ground height, and a "Visual" node 1 m up
 * holding the parts chosen by kind. The spinner on the root turns only that node, so the root's
 * own rotation stays free for placement. Gem and Heart are built through ArtCache, and Create
 * scales the one gem mesh for both the ring and the diamond.
 */
namespace MechShift.Game.art;

/// <summary>
/// Pickup models, about 1 m across and floating 1 m up; the drawn parts sit under "Visual", which a
/// <see cref="PartSpinner"/> turns. Every pickup of a kind shares its meshes and materials.
/// </summary>
public static class PickupModels
{
    /// <summary>
    /// Names both the node and the spinner's target, which is looked up by this string.
    /// </summary>
    public const string Visual = "Visual";

    public static GameObject Create(PickupKind kind, string? name = null)
    {
        var root = new GameObject(name ?? kind.ToString());
        var v = ModelKit.Node(root, Visual, new Vector3(0, 1f, 0));
        // A kind without a case yields an empty, spinning Visual.
        switch (kind)
        {
            case PickupKind.Coin:
                // The 90 degree turn about X stands the disc on its edge.
                ModelKit.Part(v, "Coin", Shapes.Cylinder(0.4f, 0.08f, 20), ArtMaterials.Textured("Coin", () => ArtTextures.CoinFace), Vector3.Zero, new Vector3(90, 0, 0));
                break;
            case PickupKind.Ring:
                ModelKit.Part(v, "Ring", Shapes.Torus(0.45f, 0.08f, 28, 10), ArtMaterials.Solid(Palette.Gold), Vector3.Zero, new Vector3(90, 0, 0));
                // At quarter scale the gem reaches from 0.33 to 0.53 above the centre, across the
                // ring's top.
                ModelKit.Part(v, "Gem", Gem, ArtMaterials.Glow(new Color(1f, 0.4f, 0.2f)), new Vector3(0, 0.48f, 0), default, new Vector3(0.25f));
                break;
            case PickupKind.Diamond:
                ModelKit.Part(v, "Diamond", Gem, ArtMaterials.Solid(Palette.Diamond), Vector3.Zero, default, new Vector3(0.9f));
                break;
            case PickupKind.Health:
                ModelKit.Part(v, "Heart", Heart, ArtMaterials.Solid(Palette.HealthRed), Vector3.Zero);
                break;
            case PickupKind.GunCrate:
                ModelKit.Part(v, "Crate", Shapes.Box(0.9f, 0.6f, 0.6f), ArtMaterials.Textured("Crate", () => ArtTextures.Crate), Vector3.Zero);
                // Slightly larger than the crate, so it stands 0.02 proud of the sides instead of
                // sharing their planes.
                ModelKit.Part(v, "Band", Shapes.Box(0.94f, 0.12f, 0.64f), ArtMaterials.DarkMetal, Vector3.Zero);
                break;
            case PickupKind.PaintCan:
                ModelKit.Part(v, "Can", Shapes.Cylinder(0.3f, 0.6f, 18), ArtMaterials.Textured("Paint label", () => ArtTextures.PaintLabel), Vector3.Zero);
                ModelKit.Part(v, "Lid", Shapes.Cylinder(0.31f, 0.06f, 18), ArtMaterials.Chrome, new Vector3(0, 0.32f, 0));
                ModelKit.Part(v, "Handle", Shapes.Torus(0.22f, 0.02f, 16, 6), ArtMaterials.Chrome, new Vector3(0, 0.36f, 0), new Vector3(90, 0, 0));
                ModelKit.Part(v, "Drip", Shapes.Sphere(0.08f, 8, 6), ArtMaterials.Solid(Palette.CarPaints[0]), new Vector3(0.2f, 0.3f, 0.2f));
                break;
        }
        var spin = root.AddComponent<PartSpinner>();
        // PartSpinner resolves names once, in Start, so this must be set before then.
        spin.parts = new[] { Visual };
        // One turn every four seconds.
        spin.speed = 90;
        return root;
    }

    /// <summary>A cut gem: eight-sided, a low crown over a deep point.</summary>
    public static Mesh Gem => ArtCache.Get("pickup:gem", () => new MeshCombiner()
        .Add(Shapes.Frustum(0.5f, 0.3f, 0.2f, 8), new Vector3(0, 0.1f, 0))
        .Add(Shapes.Cone(0.5f, 0.6f, 8), MeshCombiner.Place(new Vector3(0, -0.3f, 0), Rotation.Euler(180, 0, 0), Vector3.One))
        .ToMesh("Gem"));

    /// <summary>A heart, extruded.</summary>
    public static Mesh Heart => ArtCache.Get("pickup:heart", () =>
    {
        // Negating Y turns the outline upright for model space, where Y points up; it also
        // reverses the winding of the points.
        var outline = UiSprites.HeartOutline(0, 0, 0.45f).Select(p => new Vector2(p.X, -p.Y)).ToArray();
        return Shapes.Extrude("heart", outline, 0.25f);
    });
}
