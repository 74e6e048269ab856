namespace MechShift.Game.controls;

/// <summary>Turns a named input's press and release into the press and release events of a hold button (boost, up, down).</summary>
public sealed class ButtonRelay : MonoBehaviour
{
    public string input = DesktopBindings.Run;
    public GameEvent onPress = new();
    public GameEvent onRelease = new();
    private bool held;

    protected override void Update()
    {
        bool now = Input.GetAxis(input) > 0f;
        if (now == held) return;
        held = now;
        (now ? onPress : onRelease).Invoke();
    }

    // Let go with the form: a boost or a climb must not stay on while the form is away.
    protected override void OnDisable()
    {
        if (!held) return;
        held = false;
        onRelease.Invoke();
    }
}
