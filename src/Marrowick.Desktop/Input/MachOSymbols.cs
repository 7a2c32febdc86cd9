/*
 * Looks up functions in a Mach-O file by name, including those the library does not export. Find
 * first narrows a universal file to one processor's slice, then walks the load commands and passes
 * each symbol table command to ReadSymbols, which fills the shared result. GlfwHooks adds these
 * offsets to the load address to call the functions. A file of another format, or one without a
 * matching slice, gives an empty result.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Marrowick.Desktop.Input;

/// <summary>
/// Reads the full symbol table of a 64-bit Mach-O library, local symbols included; of a universal file, the slice
/// of the given processor.
/// </summary>
public static class MachOSymbols
{
    const uint Magic64 = 0xfeedfacf,
        UniversalMagic = 0xcafebabe,
        SymbolTableCommand = 0x2;
    const int CpuArm64 = 0x0100000c,
        CpuX64 = 0x01000007;
    const byte StabMask = 0xe0,
        TypeMask = 0x0e,
        InSection = 0x0e;

    /// <summary>The offsets (from the library's load address) of the named functions that the file defines.</summary>
    public static Dictionary<string, ulong> Find(
        string path,
        IReadOnlyCollection<string> names,
        Architecture architecture
    )
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        ReadOnlySpan<byte> span = File.ReadAllBytes(path);
        // The universal header is big-endian, while the library inside is read as little-endian.
        // Offsets in the library count from the slice's start, so cutting it out here keeps the
        // later reads right.
        if (span.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(span) == UniversalMagic)
            span = Slice(span, architecture);
        if (span.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic64)
            return found;
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        int commands = (int)BinaryPrimitives.ReadUInt32LittleEndian(span[16..]);
        int at = 32;
        for (int c = 0; c < commands && at + 8 <= span.Length; c++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(span[at..]);
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 4)..]);
            // A command is at least its own 8-byte header; a size of 0 would leave the position
            // unchanged and read the same command again.
            if (size < 8)
                break;
            if (command == SymbolTableCommand)
                ReadSymbols(span, span[at..], wanted, found);
            at += size;
        }
        return found;
    }

    static void ReadSymbols(
        ReadOnlySpan<byte> file,
        ReadOnlySpan<byte> command,
        HashSet<string> wanted,
        Dictionary<string, ulong> found
    )
    {
        int symbols = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[8..]);
        int count = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[12..]);
        int strings = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[16..]);
        for (int i = 0; i < count; i++)
        {
            // Each 64-bit symbol entry takes 16 bytes: name offset at 0, type at 4, value at 8.
            var symbol = file.Slice(symbols + i * 16, 16);
            byte type = symbol[4];
            // Skips debugging entries and symbols not defined in a section: 0x0f (exported) and
            // 0x0e (local) pass, while 0x01, an import, does not.
            if ((type & StabMask) != 0 || (type & TypeMask) != InSection)
                continue;
            int nameAt = strings + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            // For "_InitWindow" this is 11, and the 10 characters after the underscore become the
            // name; a missing terminator gives -1 and is skipped below.
            int end = file[nameAt..].IndexOf((byte)0);
            // C names carry a leading underscore in this format.
            if (end < 2 || file[nameAt] != (byte)'_')
                continue;
            string name = Encoding.ASCII.GetString(file.Slice(nameAt + 1, end - 1));
            if (wanted.Contains(name))
                found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
        }
    }

    /// <summary>
    /// Entries of 20 bytes follow an 8-byte header; the first for the wanted processor wins. An
    /// empty span makes Find's length check return no symbols.
    /// </summary>
    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, Architecture architecture)
    {
        // Every architecture other than Arm64 is looked up as x64.
        int cpu = architecture == Architecture.Arm64 ? CpuArm64 : CpuX64;
        int slices = (int)BinaryPrimitives.ReadUInt32BigEndian(file[4..]);
        for (int i = 0; i < slices && 8 + (i + 1) * 20 <= file.Length; i++)
        {
            var entry = file.Slice(8 + i * 20, 20);
            if (BinaryPrimitives.ReadInt32BigEndian(entry) != cpu)
                continue;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            int size = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            return file.Slice(offset, size);
        }
        return ReadOnlySpan<byte>.Empty;
    }
}
