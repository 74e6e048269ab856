/*
 * Builds the dragon as a tree of named nodes with simple meshes hung on them. Neck, head and jaw
 * form one chain from the body and the tail segments another, so turning a node carries everything
 * below it; wings, legs and gun mounts hang straight from the body. Nodes are found by name, as
 * GunPairs does with gun mounts, so a renamed node is lost to any lookup that still uses the old
 * text.
 */
namespace MechShift.Game.art;

/// <summary>
/// The player's dragon form, facing +Z with its body's middle about 1.1 m up and its claws on the ground, textured by <see cref="RobotSkins.dragonmat"/>.
/// Wings "WingL"/"WingR" pivot at the shoulders (flap about Z), the head "Head" with "Jaw" at the end of "Neck",
/// the tail "Tail1"…"Tail3"; guns go under "GunMountL"/"GunMountR".
/// </summary>
public static class DragonModel
{
    public const string WingL = "WingL", WingR = "WingR", Head = "Head", Jaw = "Jaw", Neck = "Neck";
    public const string GunMountL = "GunMountL", GunMountR = "GunMountR";

    /// <summary>
    /// X runs from shoulder to tip; Y becomes front to back once the membrane is turned 90 degrees
    /// about X. The pivot sits 0.4 off centre and the furthest point at 3.4, so each wing reaches
    /// 3.8 sideways.
    /// </summary>
    private static readonly Vector2[] WingOutline =
    {
        new(0, 0.3f), new(1.2f, 0.55f), new(2.6f, 0.7f), new(3.4f, 0.1f), new(2.9f, -0.3f), new(2.3f, -0.9f), new(1.7f, -0.6f), new(1.1f, -1.2f), new(0.6f, -0.8f), new(0, -0.9f),
    };

    public static GameObject Create(string name = "Dragon")
    {
        var skin = RobotSkins.dragonmat;
        var horn = ArtMaterials.Solid(new Color(0.9f, 0.86f, 0.75f));
        var root = new GameObject(name);
        var body = ModelKit.Node(root, "Body", new Vector3(0, 1.13f, 0));
        ModelKit.Part(body, "Torso", Shapes.Capsule(0.55f, 2.6f), skin, Vector3.Zero, new Vector3(90, 0, 0), new Vector3(1, 1, 0.9f));
        ModelKit.Part(body, "Belly", Shapes.Capsule(0.42f, 2.0f), ArtMaterials.Solid(new Color(0.85f, 0.75f, 0.5f)), new Vector3(0, -0.2f, 0.1f), new Vector3(90, 0, 0));

        var neck = ModelKit.Node(body, Neck, new Vector3(0, 0.25f, 1.1f), new Vector3(-35, 0, 0));
        ModelKit.Part(neck, "NeckPart", Shapes.Capsule(0.3f, 1.4f), skin, new Vector3(0, 0, 0.55f), new Vector3(90, 0, 0));
        // The head's +35 degrees cancels the neck's -35, keeping the skull level on a raised neck;
        // change both together.
        var head = ModelKit.Node(neck, Head, new Vector3(0, 0, 1.2f), new Vector3(35, 0, 0));
        ModelKit.Part(head, "Skull", Shapes.Box(0.55f, 0.42f, 0.6f), skin, new Vector3(0, 0.05f, 0.1f));
        ModelKit.Part(head, "Snout", Shapes.Box(0.4f, 0.22f, 0.5f), skin, new Vector3(0, 0.02f, 0.6f));
        var jaw = ModelKit.Node(head, Jaw, new Vector3(0, -0.12f, 0.25f), new Vector3(12, 0, 0));
        ModelKit.Part(jaw, "JawPart", Shapes.Box(0.36f, 0.1f, 0.6f), skin, new Vector3(0, -0.02f, 0.3f));
        for (int s = -1; s <= 1; s += 2)
        {
            ModelKit.Part(head, s < 0 ? "HornL" : "HornR", Shapes.Cone(0.07f, 0.5f, 8), horn, new Vector3(s * 0.18f, 0.35f, -0.15f), new Vector3(-50, 0, s * -15));
            ModelKit.Part(head, s < 0 ? "EyeL" : "EyeR", Shapes.Sphere(0.06f, 8, 6), ArtMaterials.Glow(new Color(1f, 0.8f, 0.1f)), new Vector3(s * 0.26f, 0.14f, 0.3f));
        }

        var tailParent = body;
        float radius = 0.4f;
        var tailStart = new Vector3(0, 0.05f, -1.2f);
        // Each segment is a child of the one before, so the tilts add up to 8, 14 and 20 degrees.
        // A segment is 1.0 long but the next starts at 0.95, which hides the joint. The start
        // radii are 0.4, 0.248 and about 0.154, each close to the narrow end (0.6 of the radius)
        // it continues from.
        for (int i = 0; i < 3; i++)
        {
            var seg = ModelKit.Node(tailParent, $"Tail{i + 1}", tailStart, new Vector3(i == 0 ? 8 : 6, 0, 0));
            ModelKit.Part(seg, "Segment", Shapes.Frustum(radius * 0.6f, radius, 1.0f, 10), skin, new Vector3(0, 0, -0.5f), new Vector3(90, 0, 0));
            tailParent = seg;
            tailStart = new Vector3(0, 0, -0.95f);
            radius *= 0.62f;
        }
        ModelKit.Part(tailParent, "TailSpike", Shapes.Cone(0.14f, 0.5f, 6), horn, new Vector3(0, 0, -1.1f), new Vector3(-90, 0, 0));

        for (int s = -1; s <= 1; s += 2)
        {
            var wing = ModelKit.Node(body, s < 0 ? WingL : WingR, new Vector3(s * 0.4f, 0.35f, 0.45f));
            // the outline spans +X; the left wing is its mirror image
            var membrane = s < 0
                ? Shapes.Extrude("dragon-wing-left", WingOutline.Select(p => new Vector2(-p.X, p.Y)).ToArray(), 0.05f)
                : Shapes.Extrude("dragon-wing-right", WingOutline, 0.05f);
            ModelKit.Part(wing, "Membrane", membrane, skin, Vector3.Zero, new Vector3(90, 0, 0));
            // The offset of 1.3 is half the bone's length, so it starts at the shoulder; s mirrors
            // both offset and yaw.
            ModelKit.Part(wing, "Bone", Shapes.Box(2.6f, 0.1f, 0.1f), horn, new Vector3(s * 1.3f, 0.03f, 0.5f), new Vector3(0, s * -5, 0));
            for (int leg = 0; leg < 2; leg++)
            {
                float z = leg == 0 ? 0.7f : -0.7f;
                ModelKit.Part(body, $"Leg{(s < 0 ? "L" : "R")}{leg + 1}", Shapes.Capsule(0.14f, 0.9f), skin, new Vector3(s * 0.38f, -0.65f, z), new Vector3(leg == 0 ? -15 : 15, 0, 0));
                // Half the 0.1 thickness below -1.08 is -1.13, which cancels the body node's
                // height and puts the claws on the ground.
                ModelKit.Part(body, $"Claw{(s < 0 ? "L" : "R")}{leg + 1}", Shapes.Box(0.22f, 0.1f, 0.32f), horn, new Vector3(s * 0.38f, -1.08f, z + 0.08f));
            }
        }
        ModelKit.Node(body, GunMountL, new Vector3(-0.55f, -0.1f, 0.6f));
        ModelKit.Node(body, GunMountR, new Vector3(0.55f, -0.1f, 0.6f));
        ModelKit.Shadow(root, 2.2f, 5.2f);
        root.AddComponent<WingFlap>();
        return root;
    }
}
