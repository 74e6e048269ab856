/*
 * Makes coloured boxes from one unit cube mesh, scaled per box, and one cached material per
 * colour. Both live as long as the instance, so boxes share them only when they come from the same
 * GamePlayShapes.
 */
namespace MechShift.Game.scenes;

/// <summary>Plain coloured boxes for the gameplay scene's stand-in bodies, until the art kit dresses them.</summary>
internal sealed class GamePlayShapes
{
    private readonly Mesh cube = CubeMesh();
    private readonly Dictionary<Color, Material> materials = new();

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="localPosition"/> under <paramref name="parent"/>.</summary>
    public GameObject Box(string name, Transform? parent, Vector3 localPosition, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        // The cube's edges are one unit long, so the scale equals the full size of the box.
        // Children attached to it inherit this scale.
        go.transform.localScale = size;
        go.AddComponent<MeshFilter>().sharedMesh = cube;
        go.AddComponent<MeshRenderer>().sharedMaterial = Material(color);
        return go;
    }

    /// <summary>One shared material per colour, so boxes of a colour batch together.</summary>
    public Material Material(Color color)
    {
        // The returned material is shared, so altering it recolours all boxes that use it, while
        // the cache still files it under the old colour.
        if (!materials.TryGetValue(color, out var material))
            materials[color] = material = new Material("Standard", "Box") { color = color };
        return material;
    }

    private static Mesh CubeMesh()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        Vector3[] faces = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in faces)
        {
            // Picks an axis that is not parallel to the normal, as the cross product would
            // otherwise be zero.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int start = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // For the +X face, u is +Y and v is +Z, so the first corner is (0.5, -0.5, -0.5).
                // Corners are not shared between faces, which gives 24 vertices and keeps the
                // edges sharp.
                vertices.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            triangles.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        var mesh = new Mesh("Cube") { normals = normals.ToArray(), triangles = triangles.ToArray() };
        mesh.vertices = vertices.ToArray();
        return mesh;
    }
}
