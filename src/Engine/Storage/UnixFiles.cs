using System;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace MechShift.Engine.Storage;

/// <summary>
/// Opening a data file on Linux without blocking on a FIFO, and asking the open file what it is, which .NET does
/// not tell: a FIFO, a device or a folder must be refused before anything reads from it.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1, WantSize = 0x200;
    private const int ModeOffset = 28, SizeOffset = 40, StatxSize = 256;
    private const int TypeMask = 0xF000, RegularType = 0x8000;
    private const int UserReadWrite = 0x1A4; // rw-r--r--

    public static bool Supported => OperatingSystem.IsLinux();

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    /// <summary>Opens for reading, or for appending (created when missing); null with the error number when it fails.</summary>
    public static SafeFileHandle? Open(string path, bool forAppend, out int error)
    {
        int flags = (forAppend ? WriteOnly | Append | Create : ReadOnly) | NonBlocking | CloseOnExec;
        int fd = OpenFile(path, flags, UserReadWrite);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Null when the open file is a regular one, else what it is instead.</summary>
    public static string? NotRegular(SafeFileHandle file, out long size)
    {
        var buffer = new byte[StatxSize];
        size = 0;
        if (Statx((int)file.DangerousGetHandle(), "", EmptyPath, WantType | WantSize, buffer) != 0)
            return "of a kind that could not be told (" + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()) + ")";
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        size = BitConverter.ToInt64(buffer, SizeOffset);
        return type switch
        {
            RegularType => null,
            0x4000 => "a folder",
            0x1000 => "a FIFO",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    public static bool IsMissing(int error) => error is 2 or 20; // ENOENT, ENOTDIR

    /// <summary>Opening a FIFO to write without blocking fails so while nothing reads it (ENXIO).</summary>
    public static bool IsFifoWithoutReader(int error) => error == 6;
}
