using MechShift.Engine.Core;

namespace MechShift.Engine.Input;

/// <summary>
/// Keeps the key-hint strip away while its object is active: a screen that prints its own keys, or a full-screen
/// overlay that takes no play control. Scopes nest, so an overlay over such a screen keeps the strip hidden until
/// both are gone.
/// </summary>
public sealed class HideKeyHints : MonoBehaviour
{
    protected override void OnEnable() => Input.Hints.Hide();

    protected override void OnDisable() => Input.Hints.Reveal();
}
