namespace MechShift.Game.art;

/// <summary>Helpers that put named parts into model hierarchies.</summary>
public static class ModelKit
{
    /// <summary>An empty pivot (a joint, a mount) under <paramref name="parent"/>.</summary>
    public static GameObject Node(GameObject? parent, string name, Vector3 position, Vector3 euler = default)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        go.transform.localRotation = Rotation.Euler(euler);
        return go;
    }

    /// <summary>A drawn part: a mesh with a material, placed under <paramref name="parent"/>.</summary>
    public static GameObject Part(GameObject? parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var go = Node(parent, name, position, euler);
        if (scale is { } s) go.transform.localScale = s;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A contact shadow under <paramref name="root"/>: an ellipse <paramref name="width"/> across and <paramref name="length"/> long, in the model's metres.</summary>
    /// <param name="followsObject">For things that never leave the ground: the shadow stays at their feet, up kerbs and ramps.</param>
    public static BlobShadow Shadow(GameObject root, float width, float length, float opacity = 0.7f, float restHeight = 0, bool followsObject = false)
    {
        var shadow = root.AddComponent<BlobShadow>();
        shadow.size = new Vector2(width, length);
        shadow.opacity = opacity;
        shadow.restHeight = restHeight;
        shadow.followsObject = followsObject;
        return shadow;
    }

    /// <summary>Marks <paramref name="root"/> and everything below it as never moving, so the renderer may merge their looks.</summary>
    public static void MarkStatic(GameObject root)
    {
        root.isStatic = true;
        foreach (var child in root.transform.Children) MarkStatic(child.gameObject);
    }

    /// <summary>Finds a part anywhere below <paramref name="root"/> by name, or null.</summary>
    public static Transform? FindPart(GameObject root, string name)
    {
        if (root.name == name) return root.transform;
        foreach (var child in root.transform.Children)
            if (FindPart(child.gameObject, name).Alive() is { } t) return t;
        return null;
    }
}
