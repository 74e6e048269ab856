using MechShift.Engine.Hosting;

namespace MechShift.Engine.UI;

/// <summary>The running world's keyboard and gamepad focus (see <see cref="UINavigator"/>).</summary>
public static class UiNavigation
{
    private static UINavigator Navigator => EngineWorld.Require().Ui.Navigator;

    /// <summary>On in menus, dialogs and pauses; the game turns it off while the keys drive a form.</summary>
    public static bool enabled
    {
        get => Navigator.Enabled;
        set => Navigator.Enabled = value;
    }

    /// <summary>True while a screen takes the keys itself (waiting for a key to bind).</summary>
    public static bool blocked
    {
        get => Navigator.Blocked;
        set => Navigator.Blocked = value;
    }

    /// <summary>The button that the gamepad's back button (B) holds for a frame, as Esc does.</summary>
    public static string? backButton
    {
        get => Navigator.BackButton;
        set => Navigator.BackButton = value;
    }

    /// <summary>
    /// Says yes while something outside the game's screens (a full-screen overlay) covers them all: key shortcuts then
    /// leave the screens behind alone, so a key meant for the cover never works what it hides.
    /// </summary>
    public static System.Func<bool>? coveredWhen
    {
        get => Navigator.CoveredWhen;
        set => Navigator.CoveredWhen = value;
    }

    /// <summary>True while <see cref="coveredWhen"/> says so.</summary>
    public static bool covered => Navigator.CoveredWhen?.Invoke() == true;

    /// <summary>The control with the focus, or null.</summary>
    public static Selectable? focused => Navigator.Focused;

    /// <summary>The control the focus ring is drawn round now, or null.</summary>
    public static Selectable? ringTarget => Navigator.RingTarget;

    /// <summary>Gives a control the focus and shows the ring round it.</summary>
    public static void Focus(Selectable? control) => Navigator.Focus(control);
}
