namespace MechShift.Game.art;

/// <summary>Merges placed meshes into one, so static decor that shares a material costs one draw.</summary>
public sealed class MeshCombiner
{
    private readonly MeshBuilder builder = new();

    public int VertexCount => builder.VertexCount;

    public MeshCombiner Add(Mesh mesh, Matrix4x4 transform)
    {
        builder.Append(mesh, transform);
        return this;
    }

    public MeshCombiner Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale)
        => Add(mesh, Place(position, rotation, scale));

    public MeshCombiner Add(Mesh mesh, Vector3 position) => Add(mesh, Matrix4x4.CreateTranslation(position));

    /// <summary>Adds a part painted one colour of <see cref="ColorAtlas"/>, so differently coloured parts share one material.</summary>
    public MeshCombiner Add(Mesh mesh, Matrix4x4 transform, Color atlasColor)
    {
        builder.Append(mesh, transform, ColorAtlas.Uv(atlasColor));
        return this;
    }

    public MeshCombiner Add(Mesh mesh, Vector3 position, Color atlasColor, Vector3? euler = null)
        => Add(mesh, Place(position, Rotation.Euler(euler ?? Vector3.Zero), Vector3.One), atlasColor);

    /// <summary>Scale, then rotate, then move: the matrix of a placed part.</summary>
    public static Matrix4x4 Place(Vector3 position, Quaternion rotation, Vector3 scale)
        => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public Mesh ToMesh(string name) => builder.ToMesh(name);

    /// <summary>Every mesh under <paramref name="root"/> in the root's local space, as one mesh.</summary>
    public static Mesh Combine(GameObject root, string name)
    {
        var c = new MeshCombiner();
        var toRoot = root.transform.worldToLocalMatrix;
        foreach (var f in root.GetComponentsInChildren<MeshFilter>(true))
            if (f.sharedMesh is { } m) c.Add(m, f.transform.localToWorldMatrix * toRoot);
        return c.ToMesh(name);
    }
}
