namespace MechShift.Game.controls;

/// <summary>
/// Keeps the key-hint strip away while its object is active: the menus and the intro print their own keys, and the
/// play controls the strip lists by default do nothing there.
/// </summary>
public sealed class HideKeyHints : MonoBehaviour
{
    protected override void OnEnable() => Input.Hints.Hide();

    // Whatever showed its own hints meanwhile keeps them.
    protected override void OnDisable()
    {
        if (Input.Hints.Hidden) Input.Hints.Clear();
    }
}
