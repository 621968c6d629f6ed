/*
 * Loads the whole file into memory and walks its section headers, looking for symbol tables. Each
 * such table names, by section index, the string table that holds its symbol names, so Find reads
 * that second header before it can compare names with the wanted set. File positions are cast to
 * int because they index into the in-memory span.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pantrywick.Desktop;

/// <summary>Reads symbol offsets from an ELF64 shared object's full symbol table (.symtab), local symbols included.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;

    /// <summary>The offsets of <paramref name="names"/> relative to the load address; names not found are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        // An ELF64 header is 64 bytes long, and a 2 in byte 4 marks the 64-bit class; anything
        // else gives an empty result rather than an exception.
        if (bytes.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2)
        {
            return found;
        }

        var sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = new HashSet<string>(names);
        for (var i = 0; i < count; i++)
        {
            var header = span.Slice((int)(sectionTable + (i * entrySize)), entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var symbolSize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            var strings = span.Slice((int)(sectionTable + (link * entrySize)), entrySize);
            var stringsOffset = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            // The bound admits whole entries only: a 48-byte table of 24-byte symbols is read at 0
            // and 24 from its start.
            for (var at = offset; at + symbolSize <= offset + size; at += symbolSize)
            {
                var symbol = span.Slice(at, symbolSize);
                var nameStart = stringsOffset + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                // Names are zero-terminated in the string table, so the length comes from the next
                // zero byte.
                var nameEnd = span[nameStart..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(span.Slice(nameStart, nameEnd));
                if (wanted.Contains(name))
                {
                    // The value sits 8 bytes into the entry; if a wanted name occurs more than
                    // once, the last one read wins.
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }

        return found;
    }
}
