namespace MechShift.Game.menu;

/// <summary>
/// Clicks the button on its object when a named input is pressed: a button ("Pause" for Esc), or an axis pushed
/// past half one way (the arrows on "Horizontal"). It waits while any of <see cref="blockedBy"/> is open.
/// </summary>
public sealed class MenuShortcut : MonoBehaviour
{
    public string input = DesktopBindings.Pause;
    /// <summary>0 for a button; +1 or −1 to fire when the axis of that name is pushed that way.</summary>
    public int axisDirection;
    /// <summary>Dialogs that cover this control; while one is open the shortcut belongs to the dialog.</summary>
    public GameObject[] blockedBy = Array.Empty<GameObject>();

    // One press clicks one control: the panel a click opens must not take the same press in the same frame.
    private static readonly WorldLocal<FiredPress> lastFired = new();
    private Button? button;
    private bool wasHeld;

    protected override void Awake() => button = GetComponent<Button>();

    // A key still held from the press that showed this control does not count as a new press.
    protected override void OnEnable() => wasHeld = Held;

    private bool Held => axisDirection == 0 ? Input.GetButton(input) : Input.GetAxisRaw(input) * axisDirection > 0.5f;

    protected override void Update()
    {
        bool held = Held;
        bool pressed = held && !wasHeld;
        wasHeld = held;
        if (!pressed || button == null) return;
        var last = lastFired.Value ??= new FiredPress();
        if (last.frame == Time.frameCount && last.input == input) return;
        foreach (var dialog in blockedBy)
            if (dialog != null && dialog.activeInHierarchy) return;
        if (!button.Click()) return;
        last.frame = Time.frameCount;
        last.input = input;
    }

    private sealed class FiredPress
    {
        public int frame = -1;
        public string? input;
    }
}
