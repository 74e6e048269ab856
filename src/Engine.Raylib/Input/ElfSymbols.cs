/*
 * Walks the section headers of an ELF file, and for each full symbol table compares every symbol's
 * name with the wanted ones. MouseButtonHook subtracts one found value from that function's loaded
 * address to get the image base, then adds another to reach a function the library does not
 * export. A file with another format gives an empty result, while read errors and out-of-range
 * slices throw to the caller.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace MechShift.Engine.Raylib.Input;

/// <summary>Reads the addresses of named functions from a 64-bit little-endian ELF file's full symbol table.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The full table also lists functions that are not exported; the dynamic symbol table has a
    /// different type and is skipped.
    /// </summary>
    private const uint SymbolTableType = 2;

    /// <summary>The value (offset in the loaded image) of each wanted symbol found; absent names are left out.</summary>
    public static Dictionary<string, ulong> Find(string file, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(file);
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1) return found;
        var span = elf.AsSpan();
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var section = span.Slice((int)(sectionTable + (long)i * entrySize), entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            long symbolSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            // The link field is the index of the section holding this table's names, so its header
            // is found the same way as the loop's own.
            var strings = span.Slice((int)(sectionTable + (long)link * entrySize), entrySize);
            long stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            // With offset 1000, size 48 and 24-byte entries, this visits 1000 and 1024, then
            // stops.
            for (long s = offset; s + symbolSize <= offset + size; s += symbolSize)
            {
                var symbol = span.Slice((int)s, (int)symbolSize);
                // A symbol starts with its name's offset within the string section; the name runs
                // to the next zero byte.
                int nameAt = (int)(stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                int end = span[nameAt..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                if (Array.IndexOf(names, name) >= 0) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }
}
