namespace MechShift.Game.scenes;

/// <summary>The world box around everything a model draws, for fitting models onto stands.</summary>
internal static class ModelBounds
{
    /// <summary>The box around every mesh of <paramref name="model"/>, shown or not; null when it draws nothing.</summary>
    public static Bounds? Of(GameObject model)
    {
        Bounds? all = null;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (all is not { } b) all = r.bounds;
            else
            {
                b.Encapsulate(r.bounds);
                all = b;
            }
        }
        return all;
    }
}
