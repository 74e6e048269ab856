/*
 * Assembles the car from separate parts under one root, which Create returns without a parent.
 * Body, roof and spoiler share one material, so a change to it repaints all three together. The
 * gun mounts are bare nodes set by hand against the profiles' numbers, as are the lights and
 * decal, so reshaping a profile means moving them too.
 */
namespace MechShift.Game.art;

/// <summary>
/// The player's car form: a low sports car facing +Z on the ground, painted by <see cref="RobotSkins.carsMat"/>.
/// Wheels "WheelFL"… spin about X; guns go under "GunMount" (roof) and "GunMountL"/"GunMountR" (front wings).
/// </summary>
public static class CarModel
{
    public const string GunMount = "GunMount", GunMountL = "GunMountL", GunMountR = "GunMountR", Decal = "Decal";

    /// <summary>
    /// Side outline as (z, y) pairs: the first number runs from the tail at -2.15 to the nose at
    /// 2.2, the second is height above the ground.
    /// </summary>
    private static readonly Vector2[] BodyProfile =
    {
        new(-2.1f, 0.32f), new(2.1f, 0.32f), new(2.2f, 0.62f), new(1.85f, 0.86f), new(0.7f, 0.92f), new(-1.6f, 0.96f), new(-2.15f, 0.88f),
    };

    private static readonly Vector2[] CabinProfile =
    {
        new(0.75f, 0.9f), new(0.05f, 1.3f), new(-1.05f, 1.3f), new(-1.65f, 0.94f),
    };

    public static GameObject Create(string name = "Car")
    {
        var root = new GameObject(name);
        ModelKit.Part(root, "Body", VehicleKit.Body("sportscar", BodyProfile, 1.9f), RobotSkins.carsMat, Vector3.Zero);
        ModelKit.Part(root, "Cabin", VehicleKit.Body("sportscar-cabin", CabinProfile, 1.5f), ArtMaterials.Glass, Vector3.Zero);
        ModelKit.Part(root, "Roof", Shapes.Box(1.42f, 0.06f, 1.05f), RobotSkins.carsMat, new Vector3(0, 1.31f, -0.5f));
        ModelKit.Part(root, "Spoiler", Shapes.Box(1.8f, 0.06f, 0.35f), RobotSkins.carsMat, new Vector3(0, 1.2f, -1.95f));
        // Spans y 0.91 to 1.17, from the body's tail up to the spoiler's underside (1.2 - 0.03),
        // so the two heights must move together.
        ModelKit.Part(root, "SpoilerStrut", Shapes.Box(1.2f, 0.26f, 0.08f), ArtMaterials.DarkMetal, new Vector3(0, 1.04f, -1.95f));
        ModelKit.Part(root, "Grille", Shapes.Box(1.1f, 0.18f, 0.05f), ArtMaterials.DarkMetal, new Vector3(0, 0.45f, 2.16f));
        for (int s = -1; s <= 1; s += 2)
        {
            ModelKit.Part(root, s < 0 ? "HeadlightL" : "HeadlightR", Shapes.Box(0.42f, 0.12f, 0.06f), ArtMaterials.HeadLight, new Vector3(s * 0.62f, 0.66f, 2.13f));
            ModelKit.Part(root, s < 0 ? "TaillightL" : "TaillightR", Shapes.Box(0.45f, 0.12f, 0.06f), ArtMaterials.TailLight, new Vector3(s * 0.6f, 0.78f, -2.14f));
            ModelKit.Part(root, s < 0 ? "ExhaustL" : "ExhaustR", Shapes.Cylinder(0.07f, 0.2f, 8), ArtMaterials.Chrome, new Vector3(s * 0.45f, 0.36f, -2.15f), new Vector3(90, 0, 0));
        }
        // The body's top is about 0.894 high at z 1.2, so 0.925 keeps the flat decal some 3 cm
        // clear of it.
        ModelKit.Part(root, Decal, Shapes.Quad(0.8f, 0.8f), Decals.Material, new Vector3(0, 0.925f, 1.2f), new Vector3(90, 0, 0));
        ModelKit.Node(root, GunMount, new Vector3(0, 1.34f, -0.45f));
        ModelKit.Node(root, GunMountL, new Vector3(-0.72f, 0.9f, 1.2f));
        ModelKit.Node(root, GunMountR, new Vector3(0.72f, 0.9f, 1.2f));
        VehicleKit.AddWheels(root, 0.86f, 1.35f, -1.3f, 0.38f, 0.3f);
        ModelKit.Shadow(root, 2.4f, 5.0f);
        return root;
    }
}
