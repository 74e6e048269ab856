using System;
using System.IO;
using System.Runtime.InteropServices;

namespace MechShift.Engine.Raylib.Input;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Finds functions of the window library linked into raylib, which raylib does not export: their addresses come
/// from raylib's symbol table, placed by an exported function's known address (Linux only).
/// </summary>
internal static class WindowLibrary
{
    /// <summary>The loaded address of each named function; null and why not when any is missing.</summary>
    public static (nint[]? addresses, string? problem) Find(params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return (null, "only on Linux");
        try
        {
            var file = LoadedRaylib();
            if (file is null) return (null, "the raylib library was not found among the loaded ones");
            var wanted = new string[names.Length + 1];
            wanted[0] = "GetWindowHandle";
            names.CopyTo(wanted, 1);
            var symbols = ElfSymbols.Find(file, wanted);
            if (symbols.Count != wanted.Length || !NativeLibrary.TryLoad(file, out var library) || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var exported))
                return (null, "raylib's symbol table lacks " + string.Join(" or ", names));
            nint imageBase = exported - (nint)symbols["GetWindowHandle"];
            return (Array.ConvertAll(names, n => imageBase + (nint)symbols[n]), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>The open window's handle in the window library.</summary>
    public static unsafe nint Window => (nint)Raylib.GetWindowHandle();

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
