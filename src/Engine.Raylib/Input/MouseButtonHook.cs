using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MechShift.Engine.Raylib.Input;

/// <summary>
/// Puts a mouse-button callback in front of raylib's own, so every press reaches a <see cref="MouseTapLatch"/> as it
/// is delivered. Raylib keeps only the button state at the end of each event poll and does not export its window
/// library, so the library's callback setter is found through <see cref="WindowLibrary"/> (Linux only; elsewhere, or
/// when the table is gone, quick taps are simply not seen).
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int PressAction = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static MouseTapLatch? target;

    /// <summary>Hooks the open window's mouse buttons to <paramref name="latch"/>; null on success, else why not.</summary>
    public static string? Install(MouseTapLatch latch)
    {
        var (found, problem) = WindowLibrary.Find("glfwSetMouseButtonCallback");
        if (found is null) return problem;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)found[0];
        target = latch;
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> ours = &OnButton;
        var old = setCallback(WindowLibrary.Window, ours);
        // A second window of the same run hooks again; raylib's callback must stay the one chained.
        if ((nint)old != (nint)ours) previous = old;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == PressAction) target?.Press(button);
        if (previous != null) previous(window, button, action, mods);
    }
}
