/*
 * Assembles a car from a style index and a paint index. Create picks the style's side profile,
 * then hangs a body, a trim and wheels on one root object. Body and trim meshes come through
 * ArtCache under separate keys: the body goes by shape, so sedan and taxi share one, while the
 * trim goes by style because the taxi's carries a sign. Paint reaches only the body's material,
 * never a mesh or its key.
 */
namespace MechShift.Game.art;

/// <summary>
/// Traffic cars in a few body styles and paints. Each car is a painted body, one trim mesh (glass, lights,
/// bumpers) on the colour atlas and four wheels; every car of a style shares its meshes and every car of a
/// paint its material, so a street full of them draws in a handful of instanced calls.
/// </summary>
public static class TrafficCarModels
{
    /// <summary>
    /// The position here is the style index. Bodies must keep the same order, and the tests for 2
    /// (van) and 3 (taxi) below depend on it.
    /// </summary>
    public static readonly ImmutableArray<string> Styles = ["Sedan", "Hatchback", "Van", "Taxi", "Pickup"];

    public static int PaintCount => Palette.CarPaints.Length;

    /// <summary>
    /// Profile points are x forward, y up, and their order matters: TrimMesh reads Body[2] as the
    /// upper front corner, the last Body point as the upper rear corner and Cabin[0] as the
    /// windscreen's foot. RoofY 0 means no separate roof panel.
    /// </summary>
    private sealed record BodyShape(Vector2[] Body, Vector2[] Cabin, float RoofY, float RoofFront, float RoofBack, float Length, float Width, float Wheel);

    /// <summary>
    /// The shapes must stay declared above Bodies: static fields initialise in textual order, so
    /// Bodies would otherwise hold nulls.
    /// </summary>
    private static readonly BodyShape SedanBody =
        new(new Vector2[] { new(-2.2f, 0.3f), new(2.2f, 0.3f), new(2.25f, 0.75f), new(1.2f, 0.85f), new(-1.4f, 0.9f), new(-2.25f, 0.85f) },
            new Vector2[] { new(1.15f, 0.85f), new(0.45f, 1.38f), new(-0.9f, 1.38f), new(-1.45f, 0.9f) }, 1.38f, 0.45f, -0.9f, 4.5f, 1.8f, 0.34f);

    private static readonly BodyShape HatchbackBody =
        new(new Vector2[] { new(-1.8f, 0.3f), new(1.8f, 0.3f), new(1.85f, 0.72f), new(1.0f, 0.85f), new(-1.85f, 0.92f) },
            new Vector2[] { new(0.95f, 0.85f), new(0.3f, 1.42f), new(-1.6f, 1.42f), new(-1.8f, 0.92f) }, 1.42f, 0.3f, -1.6f, 3.7f, 1.7f, 0.32f);

    /// <summary>
    /// The body profile itself rises to the roof at about 2 m, so the roof values are zero and the
    /// cabin is only the windscreen wedge.
    /// </summary>
    private static readonly BodyShape VanBody =
        new(new Vector2[] { new(-2.3f, 0.32f), new(2.3f, 0.32f), new(2.35f, 0.9f), new(1.6f, 1.2f), new(1.5f, 2.0f), new(-2.3f, 2.05f) },
            new Vector2[] { new(1.62f, 1.2f), new(1.48f, 1.75f), new(0.9f, 1.75f), new(0.9f, 1.2f) }, 0, 0, 0, 4.6f, 1.95f, 0.36f);

    private static readonly BodyShape PickupBody =
        new(new Vector2[] { new(-2.5f, 0.35f), new(2.4f, 0.35f), new(2.45f, 0.9f), new(1.5f, 1.0f), new(-2.5f, 1.0f) },
            new Vector2[] { new(1.45f, 1.0f), new(0.85f, 1.6f), new(-0.3f, 1.6f), new(-0.3f, 1.0f) }, 1.6f, 0.85f, -0.3f, 4.9f, 1.9f, 0.4f);

    /// <summary>Per style; the taxi is a sedan in yellow with a roof sign.</summary>
    private static readonly BodyShape[] Bodies = { SedanBody, HatchbackBody, VanBody, SedanBody, PickupBody };

    public static GameObject Create(int style, int paint, string? name = null)
    {
        // An out-of-range style is clamped, whereas paint wraps round.
        style = Math.Clamp(style, 0, Styles.Length - 1);
        var shape = Bodies[style];
        // The double modulo keeps negative paints in range: with 5 paints, -1 gives (-1 + 5) % 5 =
        // 4. A taxi ignores paint.
        var color = style == 3 ? new Color(1f, 0.85f, 0.1f) : Palette.CarPaints[((paint % PaintCount) + PaintCount) % PaintCount];
        var root = new GameObject(name ?? $"{Styles[style]} car");
        ModelKit.Part(root, "Body", BodyMesh(shape), ArtMaterials.Solid(color), Vector3.Zero);
        ModelKit.Part(root, "Trim", TrimMesh(style, shape), ColorAtlas.Material, Vector3.Zero);
        float half = shape.Length / 2;
        // Axles sit 0.85 m in from each end: a 4.5 m sedan has them at z = 1.4 and -1.4.
        VehicleKit.AddWheels(root, shape.Width / 2 - 0.12f, half - 0.85f, -half + 0.85f, shape.Wheel, 0.26f);
        ModelKit.Shadow(root, shape.Width * 1.25f, shape.Length * 1.12f, followsObject: true);
        return root;
    }

    /// <summary>The painted shell; styles with one body shape (sedan, taxi) share it.</summary>
    private static Mesh BodyMesh(BodyShape s)
    {
        // Finds the first match, so a taxi gets the sedan's 0. A shape missing from Bodies would
        // give -1 and fail at Styles[id].
        int id = Array.IndexOf(Bodies, s);
        return ArtCache.Get($"traffic:body:{id}", () =>
        {
            var c = new MeshCombiner().Add(VehicleKit.Body($"traffic{id}", s.Body, s.Width), Matrix4x4.Identity);
            if (s.RoofY > 0)
                c.Add(Shapes.Box(s.Width * 0.82f, 0.06f, s.RoofFront - s.RoofBack), new Vector3(0, s.RoofY + 0.02f, (s.RoofFront + s.RoofBack) / 2));
            return c.ToMesh($"{Styles[id]} body");
        });
    }

    private static Mesh TrimMesh(int style, BodyShape s) => ArtCache.Get($"traffic:trim:{style}", () =>
    {
        float half = s.Length / 2, w = s.Width / 2;
        var c = new MeshCombiner()
            .Add(VehicleKit.Body($"traffic{style}-cabin", s.Cabin, s.Width * 0.86f), Matrix4x4.Identity, Palette.Glass)
            .Add(Shapes.Box(s.Width * 1.02f, 0.16f, 0.12f), new Vector3(0, 0.38f, half + 0.02f), Palette.DarkMetal)
            .Add(Shapes.Box(s.Width * 1.02f, 0.16f, 0.12f), new Vector3(0, 0.38f, -half - 0.02f), Palette.DarkMetal);
        // For the sedan, headlights sit at 0.75 - 0.12 = 0.63 m.
        float lightY = s.Body[2].Y - 0.12f;
        for (int side = -1; side <= 1; side += 2)
        {
            c.Add(Shapes.Box(0.36f, 0.12f, 0.05f), new Vector3(side * (w - 0.3f), lightY, half + 0.04f), Palette.HeadLight);
            c.Add(Shapes.Box(0.32f, 0.12f, 0.05f), new Vector3(side * (w - 0.28f), s.Body[^1].Y - 0.15f, -half - 0.04f), Palette.TailLight);
            c.Add(Shapes.Box(0.08f, 0.1f, 0.2f), new Vector3(side * (w + 0.02f), s.Cabin[0].Y + 0.05f, s.Cabin[0].X - 0.1f), Palette.DarkMetal);
        }
        // The sign's underside, RoofY + 0.14 - 0.09, meets the roof panel's top at RoofY + 0.05.
        if (style == 3)
            c.Add(Shapes.Box(0.5f, 0.18f, 0.22f), new Vector3(0, s.RoofY + 0.14f, (s.RoofFront + s.RoofBack) / 2), Color.white);
        if (style == 2)
            c.Add(Shapes.Box(s.Width * 0.9f, 0.5f, 0.04f), new Vector3(0, 1.5f, -half - 0.01f), Palette.Glass);
        return c.ToMesh($"{Styles[style]} trim");
    });
}
