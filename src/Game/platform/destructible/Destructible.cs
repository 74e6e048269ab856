namespace MechShift.Game.platform.destructible;

/// <summary>
/// Breaks objects apart when they are destroyed: every visible part flies off as a loose physics piece on the
/// broken object's layer, so the scene decides what pieces collide with by the layer it gives the body.
/// </summary>
public static class Destructible
{
    public const int MaxPieces = 16;
    public const float PieceLifetime = 4f;

    /// <summary>Replaces the object by its pieces, thrown out from its middle, and hides it; the pieces are removed after a few seconds.</summary>
    public static void Shatter(GameObject? body, float force = 6f)
    {
        if (body == null) return;
        var parts = body.GetComponentsInChildren<MeshRenderer>();
        var middle = body.transform.position;
        if (parts.Length > 0)
        {
            var sum = Vector3.Zero;
            foreach (var p in parts) sum += p.transform.position;
            middle = sum / parts.Length;
        }
        for (int i = 0; i < parts.Length && i < MaxPieces; i++) Piece(parts[i], middle, force, body.layer);
        body.SetActive(false);
    }

    private static void Piece(MeshRenderer part, Vector3 middle, float force, int layer)
    {
        if (part.GetComponent<MeshFilter>() is not { sharedMesh: { } mesh }) return;
        var source = part.transform;
        var piece = new GameObject(part.gameObject.name + " piece") { layer = layer };
        piece.transform.SetPositionAndRotation(source.position, source.rotation);
        piece.transform.localScale = source.lossyScale;
        piece.AddComponent<MeshFilter>().sharedMesh = mesh;
        piece.AddComponent<MeshRenderer>().sharedMaterials = part.sharedMaterials;
        var box = piece.AddComponent<BoxCollider>();
        box.center = mesh.bounds.center;
        box.size = Vector3.Max(mesh.bounds.size, new Vector3(0.05f));
        var rb = piece.AddComponent<Rigidbody>();
        rb.mass = 0.5f;
        var outward = VectorMath.SafeNormalize(VectorMath.Flat(source.position - middle) + Random.insideUnitSphere * 0.5f);
        rb.velocity = outward * force * Random.Range(0.5f, 1f) + Vector3.UnitY * force * Random.Range(0.6f, 1.2f);
        rb.angularVelocity = Random.insideUnitSphere * 12f;
        Object.Destroy(piece, PieceLifetime + Random.value);
    }
}
