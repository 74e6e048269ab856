using MechShift.Game.platform.hovercraft;

namespace MechShift.Game.controls;

/// <summary>
/// Raises and lowers a hovering craft while the on-screen up and down buttons are held, between heights 40 and
/// 130, and holds the hover engine's stable height at 2. A held down button lets go by itself over a "base".
/// </summary>
public sealed class kelt_hoverCraftController : MonoBehaviour
{
    public HovercraftController? _controller;
    public GameObject? _plane;
    private bool _up;
    private bool _down;
    private float _height;

    private const float Rate = 10f, Top = 130f, Bottom = 40f, BaseClearance = 20f;

    public bool isUp => _up;
    public bool isDown => _down;

    protected override void Start() => _height = 2f;

    public void _mouseDown_Up() => _up = true;

    public void _mouseUp_Up() => _up = false;

    public void _mouseDown_down() => _down = true;

    public void _mouseUp_down() => _down = false;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (_plane != null)
        {
            var plane = _plane.transform;
            if (_up && plane.position.Y < Top) plane.position += new Vector3(0f, Rate * dt, 0f);
            if (_down)
            {
                if (Physics.Raycast(transform.position, -Vector3.UnitY, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers)
                    && hit.collider.CompareTag("base") && plane.position.Y - hit.distance < BaseClearance)
                    _down = false;
                if (plane.position.Y > Bottom) plane.position -= new Vector3(0f, Rate * dt, 0f);
            }
        }
        if (_controller != null) _controller.stableHoverHeight = _height;
    }
}
