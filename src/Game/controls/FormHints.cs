using MechShift.Game.session;

namespace MechShift.Game.controls;

/// <summary>Tells the key hints which controls work in the form being played, each time the form changes.</summary>
public sealed class FormHints : MonoBehaviour
{
    public GameObject?[] forms = Array.Empty<GameObject?>();
    /// <summary>The hints of each form, in the order of <see cref="forms"/>.</summary>
    public ControlHint[][] hints = Array.Empty<ControlHint[]>();
    private GameObject? shown;

    protected override void Update()
    {
        var current = GameManager.instance != null ? GameManager.instance.CurrentPlayer : null;
        if (current == shown) return;
        shown = current;
        int i = Array.IndexOf(forms, current);
        if (i >= 0 && i < hints.Length) Input.Hints.Show(hints[i]);
        else Input.Hints.Clear();
    }

    protected override void OnDisable()
    {
        shown = null;
        Input.Hints.Clear();
    }
}
