namespace MechShift.Game.controls;

/// <summary>
/// Keeps the key-hint strip away while its object is active: the menus and the intro print their own keys, and a
/// full-screen ad takes no play control; the play controls the strip would list do nothing there.
/// </summary>
public sealed class HideKeyHints : MonoBehaviour
{
    protected override void OnEnable() => Input.Hints.Hide();

    protected override void OnDisable() => Input.Hints.Reveal();
}
