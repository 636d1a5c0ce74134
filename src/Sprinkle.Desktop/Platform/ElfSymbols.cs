/*
 * Walks the section headers of an ELF image held in memory, finds the symbol table, follows its
 * link to the string table and compares function names with the wanted ones. Results keep the
 * order of the names asked for, so a caller reads them by position. WindowLibraryStart adds such
 * an offset to the library's load address to get a callable pointer.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sprinkle.Desktop.Platform;

/// <summary>Reads a function's address, relative to where it is loaded, from a 64-bit ELF file's symbol table.</summary>
public static class ElfSymbols
{
    /// <summary>
    /// Section type 2 is the full symbol table, which also lists functions the library does not
    /// export.
    /// </summary>
    private const uint SymbolTable = 2;
    private const int FunctionType = 2;

    /// <summary>The offsets of the named functions (0 for one not found); all 0 when the file is no 64-bit little-endian ELF or has no symbol table.</summary>
    public static ulong[] FunctionOffsets(ReadOnlySpan<byte> elf, params string[] names)
    {
        var found = new ulong[names.Length];
        // 64-bit (class 2), little-endian (data 1).
        if (elf.Length < 64 || elf[0] != 0x7F || !elf[1..4].SequenceEqual("ELF"u8) || elf[4] != 2 || elf[5] != 1) return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        // Fields up to byte 63 of a header are read below, and the whole header table must end
        // within the file: 30 headers of 64 bytes need 1920 bytes from sectionsAt.
        if (sectionSize < 64 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > elf.Length) return found;
        var wanted = names.Select(n => Encoding.ASCII.GetBytes(n)).ToArray();
        for (var s = 0; s < sectionCount; s++)
        {
            var header = elf.Slice((int)(sectionsAt + (long)s * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var (at, size) = Range(header);
            var entry = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[56..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            // A symbol's value occupies bytes 8 to 15 of its 24-byte entry; an entry size of 0
            // would also keep the loop below from advancing.
            if (entry < 24 || link >= sectionCount || at + size > elf.Length) return found;
            var (namesAt, namesSize) = Range(elf.Slice((int)(sectionsAt + (long)link * sectionSize), sectionSize));
            if (namesAt + namesSize > elf.Length) return found;
            var strings = elf.Slice((int)namesAt, (int)namesSize);
            for (var offset = at; offset + entry <= at + size; offset += entry)
            {
                var symbol = elf.Slice((int)offset, entry);
                // The low four bits hold the type, the high four the binding: 0x12 gives 2, a
                // global function.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                // Without a closing zero byte IndexOf gives -1, which becomes an empty name.
                var name = rest[..Math.Max(0, rest.IndexOf((byte)0))];
                // The first non-zero value wins; a symbol whose value is 0 leaves the slot open
                // for a later one.
                for (var i = 0; i < wanted.Length; i++)
                    if (found[i] == 0 && name.SequenceEqual(wanted[i])) found[i] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    private static (long At, long Size) Range(ReadOnlySpan<byte> header) =>
        ((long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
}
