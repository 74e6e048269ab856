using System;
using System.Text;

namespace MechShift.Engine.Storage;

/// <summary>Decodes a data file's bytes: UTF-8 with or without a byte-order mark, and UTF-16 of either order.</summary>
internal static class DataText
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);
    private static readonly Encoding Utf16Little = new UnicodeEncoding(false, false, throwOnInvalidBytes: true);
    private static readonly Encoding Utf16Big = new UnicodeEncoding(true, false, throwOnInvalidBytes: true);

    /// <summary>The text, or null when the bytes are not text in any of these encodings.</summary>
    public static string? Decode(ReadOnlySpan<byte> bytes)
    {
        var (encoding, skip) = bytes switch
        {
            [0xEF, 0xBB, 0xBF, ..] => (Utf8, 3),
            [0xFF, 0xFE, ..] => (Utf16Little, 2),
            [0xFE, 0xFF, ..] => (Utf16Big, 2),
            // Without a mark, JSON's first character is ASCII, so a zero byte beside it tells UTF-16 and its order.
            [0, not 0, ..] => (Utf16Big, 0),
            [not 0, 0, ..] => (Utf16Little, 0),
            _ => (Utf8, 0),
        };
        try { return encoding.GetString(bytes[skip..]); }
        catch (DecoderFallbackException) { return null; }
    }
}
