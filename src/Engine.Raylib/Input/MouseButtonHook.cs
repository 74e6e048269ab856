using System;
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MechShift.Engine.Raylib.Input;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Puts a mouse-button callback in front of raylib's own, so every press reaches a <see cref="MouseTapLatch"/> as it
/// is delivered. Raylib keeps only the button state at the end of each event poll and does not export its window
/// library, so the library's callback setter is found in raylib's symbol table (Linux only; elsewhere, or when the
/// table is gone, quick taps are simply not seen).
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int PressAction = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static MouseTapLatch? target;

    /// <summary>Hooks the open window's mouse buttons to <paramref name="latch"/>; null on success, else why not.</summary>
    public static string? Install(MouseTapLatch latch)
    {
        if (!OperatingSystem.IsLinux()) return "quick taps are only seen on Linux";
        try
        {
            var file = LoadedRaylib();
            if (file is null) return "the raylib library was not found among the loaded ones";
            var symbols = ElfSymbols.Find(file, "GetWindowHandle", "glfwSetMouseButtonCallback");
            if (symbols.Count != 2 || !NativeLibrary.TryLoad(file, out var library) || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var exported))
                return "raylib's symbol table has no mouse-button callback setter";
            nint imageBase = exported - (nint)symbols["GetWindowHandle"];
            var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
                (imageBase + (nint)symbols["glfwSetMouseButtonCallback"]);
            target = latch;
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> ours = &OnButton;
            var old = setCallback((nint)Raylib.GetWindowHandle(), ours);
            // A second window of the same run hooks again; raylib's callback must stay the one chained.
            if ((nint)old != (nint)ours) previous = old;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return e.Message;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == PressAction) target?.Press(button);
        if (previous != null) previous(window, button, action, mods);
    }

    private static string? LoadedRaylib()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal)) return line[at..];
        }
        return null;
    }
}
