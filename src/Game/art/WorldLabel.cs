namespace MechShift.Game.art;

/// <summary>Keeps an interface text over a point in the world, as the main camera sees it; hides it behind the camera.</summary>
public sealed class WorldLabel : MonoBehaviour
{
    public Transform? target;
    public Vector3 offset;
    public Camera? viewer;

    [NonSerialized] private Canvas? canvas;

    protected override void Start() => canvas = GetComponentInParent<Canvas>();

    protected override void LateUpdate()
    {
        var cam = viewer.Alive() ?? Camera.main;
        if (target == null || cam == null || canvas == null || transform is not RectTransform rt) return;
        var p = cam.WorldToScreenPoint(target.position + offset);
        var text = GetComponent<Text>();
        if (text != null) text.enabled = p.Z > 0;
        float s = canvas.scaleFactor <= 0 ? 1 : canvas.scaleFactor;
        rt.anchoredPosition = new Vector2(p.X / s, p.Y / s);
    }
}
