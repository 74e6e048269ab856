using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MechShift.Engine.Raylib.Audio;

/// <summary>Stops the Linux sound library from writing its own error lines to the console.</summary>
/// <remarks>
/// On a machine without a sound card it prints dozens of lines while the audio device is probed; the game
/// already says in one log line that it runs silent.
/// </remarks>
internal static unsafe class AlsaErrorSilencer
{
    private static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux()) return;
        installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib) || !NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Ignore);
    }

    // The handler is variadic in C; the trailing arguments are never read, which both Linux calling conventions allow.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
