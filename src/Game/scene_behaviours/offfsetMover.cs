namespace MechShift.Game.scene_behaviours;

/// <summary>
/// Scrolls a material's texture diagonally by the game clock alone, so every object sharing the material scrolls
/// as one and a sign shown again is where the clock says, not where it was hidden.
/// </summary>
public sealed class offfsetMover : MonoBehaviour
{
    public float scrollSpeed = 0.5f;
    public Material? _mat;

    protected override void Update()
    {
        if (_mat is null) return;
        float offset = -Time.time * scrollSpeed;
        _mat.SetTextureOffset("_MainTex", new Vector2(offset, offset));
    }
}
