/*
 * Looks up functions in an ELF file by name, including those the library does not export. Find
 * checks the file's identity bytes, walks the section headers to each full symbol table, and
 * resolves names through the string table linked to it. GlfwHooks adds the returned offsets to the
 * library's load address to call the functions, so a wrong offset would become a jump to a wrong
 * address.
 */
using System.Buffers.Binary;
using System.Text;

namespace Marrowick.Desktop.Input;

/// <summary>Reads the full symbol table of a 64-bit little-endian ELF shared library, local symbols included.</summary>
public static class ElfSymbols
{
    const uint SymbolTable = 2;
    const int Function = 2;

    /// <summary>The offsets (from the library's load address) of the named functions that the file defines.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file = File.ReadAllBytes(path);
        var span = file.AsSpan();
        // Anything but a 64-bit (2), little-endian (1) ELF file yields an empty result, which the
        // caller sees as missing names.
        if (
            file.Length < 64
            || span[0] != 0x7f
            || span[1] != (byte)'E'
            || span[4] != 2
            || span[5] != 1
        )
            return found;
        long sectionOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (int s = 0; s < sectionCount; s++)
        {
            var header = span.Slice((int)(sectionOffset + s * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            long entrySize = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            // The link field is the index of the section that holds this table's names.
            var strings = span.Slice((int)(sectionOffset + link * sectionSize), sectionSize);
            long stringsOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (long e = offset; e + entrySize <= offset + size; e += entrySize)
            {
                var symbol = span.Slice((int)e, (int)entrySize);
                // The low four bits are the type and the high four the binding, so a global
                // function (0x12) and a local one (0x02) both pass.
                if ((symbol[4] & 0xf) != Function)
                    continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // A zero value marks a function the library only imports, which has no address
                // here.
                if (value == 0)
                    continue;
                // Names are stored as byte offsets into the string section and end at a zero byte.
                int nameAt = (int)(stringsOffset + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                int end = span[nameAt..].IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                if (wanted.Contains(name))
                    found[name] = value;
            }
        }
        return found;
    }
}
