namespace MechShift.Game.art;

/// <summary>
/// Merges static decor into one mesh per patch of the city instead of one for all of it, so the renderer can
/// still cull what the camera does not see while the draw count stays small.
/// </summary>
public sealed class ChunkedCombiner
{
    private readonly SortedDictionary<(int x, int z), MeshCombiner> chunks = new();

    public void Add((int x, int z) chunk, Mesh mesh, Matrix4x4 transform)
    {
        if (!chunks.TryGetValue(chunk, out var combiner)) chunks[chunk] = combiner = new MeshCombiner();
        combiner.Add(mesh, transform);
    }

    /// <summary>One part under <paramref name="parent"/> per patch that received anything.</summary>
    public void Emit(GameObject parent, string name, Material material)
    {
        foreach (var ((x, z), combiner) in chunks)
        {
            var partName = $"{name} {x}-{z}";
            ModelKit.Part(parent, partName, combiner.ToMesh(partName), material, Vector3.Zero);
        }
    }
}
