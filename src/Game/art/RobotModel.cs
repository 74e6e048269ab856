/*
 * Builds the robot as a tree of empty pivots with visible parts hung on them. The chain runs from
 * root to hips, then to the legs and the torso, which carries head and arms, so turning one pivot
 * moves everything below it. The name constants tie Create to RobotRig, which finds the pivots by
 * name and poses them each frame. Body and limbs use the shared skin materials, so a skin change
 * shows without a rebuild.
 */
namespace MechShift.Game.art;

/// <summary>
/// The player's robot: a jointed hierarchy that faces +Z with its feet at the origin, about 2.5 m tall.
/// Joints are empty pivots ("Hips", "Torso", "Head", "ArmL"/"ArmR" at the shoulders, "ForearmL"/"ForearmR" at
/// the elbows, "LegL"/"LegR" at the hips, "ShinL"/"ShinR" at the knees); limbs hang along −Y from them, so a
/// negative X rotation swings a limb forward. Guns go under "GunMountL"/"GunMountR" (on the forearms, facing +Z).
/// </summary>
public static class RobotModel
{
    /// <summary>
    /// These strings are both the names Create gives the nodes and the keys RobotRig.Awake searches
    /// for, so a joint moves only while both sides use the same constant.
    /// </summary>
    public const string Hips = "Hips", Torso = "Torso", Head = "Head";
    public const string ArmL = "ArmL", ArmR = "ArmR", ForearmL = "ForearmL", ForearmR = "ForearmR";
    public const string LegL = "LegL", LegR = "LegR", ShinL = "ShinL", ShinR = "ShinR";
    public const string GunMountL = "GunMountL", GunMountR = "GunMountR", Decal = "Decal";

    /// <summary>Builds the robot with a <see cref="RobotRig"/> that animates walking, jumping and the punch.</summary>
    public static GameObject Create(string name = "Robot")
    {
        var body = RobotSkins.robotmat1;
        var limb = RobotSkins.robotmat2;
        var joint = ArtMaterials.DarkMetal;
        var root = new GameObject(name);

        // The offsets chain so that the soles rest at y = 0: 1.05 for the hips, less 0.06 to the
        // leg, 0.48 to the knee, 0.45 to the foot's centre and 0.06 for half its height. Changing
        // one link means adjusting another.
        var hips = ModelKit.Node(root, Hips, new Vector3(0, 1.05f, 0));
        ModelKit.Part(hips, "Pelvis", Shapes.Box(0.62f, 0.26f, 0.38f), limb, Vector3.Zero);

        var torso = ModelKit.Node(hips, Torso, new Vector3(0, 0.12f, 0));
        ModelKit.Part(torso, "Abdomen", Shapes.Box(0.56f, 0.28f, 0.4f), joint, new Vector3(0, 0.1f, 0));
        ModelKit.Part(torso, "Chest", Shapes.Box(0.96f, 0.62f, 0.56f), body, new Vector3(0, 0.52f, 0));
        ModelKit.Part(torso, "Collar", Shapes.Box(0.7f, 0.12f, 0.46f), limb, new Vector3(0, 0.88f, 0));
        // The quad faces −Z, so it is turned 180° to look forward. It sits at z = 0.285, just
        // clear of the chest's front face at 0.56 / 2 = 0.28, because coplanar faces would
        // flicker.
        ModelKit.Part(torso, Decal, Shapes.Quad(0.4f, 0.4f), Decals.Material, new Vector3(0, 0.56f, 0.285f), new Vector3(0, 180, 0));
        ModelKit.Part(torso, "Backpack", Shapes.Box(0.62f, 0.5f, 0.22f), limb, new Vector3(0, 0.55f, -0.38f));
        for (int s = -1; s <= 1; s += 2)
        {
            ModelKit.Part(torso, s < 0 ? "ThrusterL" : "ThrusterR", Shapes.Cylinder(0.09f, 0.3f, 10), joint, new Vector3(s * 0.18f, 0.3f, -0.46f));
            // The glow disc spans y 0.13 to 0.15, right under the thruster, whose lower end is at
            // 0.3 − 0.15 = 0.15.
            ModelKit.Part(torso, s < 0 ? "ThrusterGlowL" : "ThrusterGlowR", Shapes.Cylinder(0.06f, 0.02f, 10), ArtMaterials.Visor, new Vector3(s * 0.18f, 0.14f, -0.46f));
        }

        var head = ModelKit.Node(torso, Head, new Vector3(0, 0.94f, 0));
        ModelKit.Part(head, "Neck", Shapes.Cylinder(0.1f, 0.14f, 10), joint, new Vector3(0, 0.05f, 0));
        ModelKit.Part(head, "Skull", Shapes.Box(0.42f, 0.36f, 0.44f), body, new Vector3(0, 0.28f, 0));
        ModelKit.Part(head, "Visor", Shapes.Box(0.34f, 0.1f, 0.04f), ArtMaterials.Visor, new Vector3(0, 0.3f, 0.22f));
        ModelKit.Part(head, "Crest", Shapes.Box(0.08f, 0.1f, 0.4f), limb, new Vector3(0, 0.5f, 0));
        ModelKit.Part(head, "Antenna", Shapes.Cylinder(0.015f, 0.3f, 6), joint, new Vector3(0.15f, 0.58f, -0.1f));
        ModelKit.Part(head, "AntennaTip", Shapes.Sphere(0.035f, 8, 6), ArtMaterials.EnemyEye, new Vector3(0.15f, 0.74f, -0.1f));

        // s is −1 for left and +1 for right, and multiplying X offsets by it mirrors the limbs.
        // Part names such as "Elbow" repeat on both sides, but the pivots need distinct names to
        // be looked up.
        for (int s = -1; s <= 1; s += 2)
        {
            bool left = s < 0;
            var arm = ModelKit.Node(torso, left ? ArmL : ArmR, new Vector3(s * 0.62f, 0.74f, 0));
            ModelKit.Part(arm, "Shoulder", Shapes.Box(0.34f, 0.3f, 0.4f), limb, new Vector3(s * 0.04f, 0.02f, 0));
            ModelKit.Part(arm, "UpperArm", Shapes.Box(0.24f, 0.44f, 0.26f), body, new Vector3(0, -0.32f, 0));
            var fore = ModelKit.Node(arm, left ? ForearmL : ForearmR, new Vector3(0, -0.58f, 0));
            ModelKit.Part(fore, "Elbow", Shapes.Sphere(0.13f, 10, 8), joint, Vector3.Zero);
            ModelKit.Part(fore, "Forearm", Shapes.Box(0.3f, 0.42f, 0.32f), limb, new Vector3(0, -0.25f, 0));
            ModelKit.Part(fore, "Fist", Shapes.Box(0.22f, 0.2f, 0.24f), joint, new Vector3(0, -0.54f, 0));
            // Hung on the forearm so a gun follows the elbow; 0.2 sideways puts it 5 cm outside
            // the forearm's face at 0.15.
            ModelKit.Node(fore, left ? GunMountL : GunMountR, new Vector3(s * 0.2f, -0.3f, 0.05f));

            var leg = ModelKit.Node(hips, left ? LegL : LegR, new Vector3(s * 0.2f, -0.06f, 0));
            ModelKit.Part(leg, "Thigh", Shapes.Box(0.28f, 0.48f, 0.32f), body, new Vector3(0, -0.25f, 0));
            var shin = ModelKit.Node(leg, left ? ShinL : ShinR, new Vector3(0, -0.48f, 0));
            ModelKit.Part(shin, "Knee", Shapes.Sphere(0.14f, 10, 8), joint, Vector3.Zero);
            ModelKit.Part(shin, "Shin", Shapes.Box(0.27f, 0.4f, 0.32f), limb, new Vector3(0, -0.24f, 0));
            ModelKit.Part(shin, "Foot", Shapes.Box(0.3f, 0.12f, 0.46f), joint, new Vector3(0, -0.45f, 0.07f));
        }
        ModelKit.Shadow(root, 1.8f, 1.2f);
        // Added once the tree is complete, because the rig's Awake searches it for the pivots and
        // reads the hips' rest height.
        root.AddComponent<RobotRig>();
        return root;
    }
}
