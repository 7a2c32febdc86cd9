/*
 * Checks the reader that finds function offsets in macOS libraries by symbol name. One test runs
 * it on the shipped raylib binaries, which guards the input hooks when that library is replaced.
 * The other builds tiny Mach-O images byte by byte, so that symbol kinds, universal files and
 * foreign formats can be tried on any system. Library makes the image for one processor, and
 * Universal wraps two of them.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Marrowick.Desktop.Input;

namespace Marrowick.Desktop.Tests.Input;

public class MachOSymbolsTests
{
    // The input hooks on macOS call the window library's hidden functions: each shipped raylib must still name them.
    [Theory]
    [InlineData("osx-arm64", Architecture.Arm64)]
    [InlineData("osx-x64", Architecture.X64)]
    public void The_shipped_macos_library_names_every_function_the_input_hooks_call(
        string runtime,
        Architecture architecture
    )
    {
        string path = Path.Combine(
            AppContext.BaseDirectory,
            "runtimes",
            runtime,
            "native",
            "libraylib.dylib"
        );
        // Find only reads the file, so both architectures can be checked on any machine.
        var found = MachOSymbols.Find(path, GlfwHooks.Needed, architecture);
        Assert.Equal(GlfwHooks.Needed.Order(), found.Keys.Order());
        Assert.All(found.Values, offset => Assert.NotEqual(0UL, offset));
        // Distinct offsets show that no two names were resolved to the same function.
        Assert.Equal(GlfwHooks.Needed.Length, found.Values.Distinct().Count());
    }

    [Fact]
    public void Reads_local_functions_skips_debug_entries_and_picks_the_slice_of_a_universal_file()
    {
        var folder = Directory.CreateTempSubdirectory();
        // 0x0e is a local symbol defined in a section and 0x0f an exported one. 0x24 is a debug
        // entry that repeats the local name with another value, so a reader that fails to skip it
        // may return 0x9999.
        byte[] arm = Library(
            ("_glfwHidden", 0x0e, 0x1200),
            ("_glfwHidden", 0x24, 0x9999),
            ("_Shown", 0x0f, 0x80)
        );
        byte[] intel = Library(("_glfwHidden", 0x0e, 0x3400));
        string thin = Path.Combine(folder.FullName, "thin.dylib"),
            universal = Path.Combine(folder.FullName, "universal.dylib");
        File.WriteAllBytes(thin, arm);
        File.WriteAllBytes(universal, Universal(intel, arm));

        // The names in the file start with an underscore, as C symbols do on macOS, while the
        // names asked for and returned have none.
        Assert.Equal(
            new Dictionary<string, ulong> { ["glfwHidden"] = 0x1200, ["Shown"] = 0x80 },
            MachOSymbols.Find(thin, ["glfwHidden", "Shown"], Architecture.Arm64)
        );
        Assert.Equal(
            0x1200UL,
            MachOSymbols.Find(universal, ["glfwHidden"], Architecture.Arm64)["glfwHidden"]
        );
        Assert.Equal(
            0x3400UL,
            MachOSymbols.Find(universal, ["glfwHidden"], Architecture.X64)["glfwHidden"]
        );
        // An ELF header in place of a Mach-O one must give an empty result, not an exception.
        File.WriteAllBytes(thin, [0x7f, (byte)'E', (byte)'L', (byte)'F', 0, 0, 0, 0]);
        Assert.Empty(MachOSymbols.Find(thin, ["glfwHidden"], Architecture.Arm64));
        folder.Delete(recursive: true);
    }

    // A 64-bit library holding one symbol table command and its symbols (name, type, value).
    static byte[] Library(params (string Name, byte Type, ulong Value)[] symbols)
    {
        var strings = new MemoryStream();
        // Names start at offset 1, because offset 0 in a Mach-O string table stands for no name.
        strings.WriteByte(0);
        var offsets = symbols
            .Select(s =>
            {
                int at = (int)strings.Length;
                strings.Write(Encoding.ASCII.GetBytes(s.Name + "\0"));
                return at;
            })
            .ToArray();
        // A 32-byte header and one 24-byte command put the symbols at 56, with 16 bytes each.
        // Three symbols therefore end at 104, where the strings begin.
        int symbolsAt = 32 + 24,
            stringsAt = symbolsAt + symbols.Length * 16;
        var file = new byte[stringsAt + strings.Length];
        var span = file.AsSpan();
        // The header needs only its magic number, the count of commands and their total size; the
        // fields left at zero include the processor type.
        BinaryPrimitives.WriteUInt32LittleEndian(span, 0xfeedfacf);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[20..], 24);
        // Command 2 is the symbol table: its own size, then the place and number of the symbols,
        // then the place and length of the strings.
        BinaryPrimitives.WriteUInt32LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(span[36..], 24);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)symbolsAt);
        BinaryPrimitives.WriteUInt32LittleEndian(span[44..], (uint)symbols.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[48..], (uint)stringsAt);
        BinaryPrimitives.WriteUInt32LittleEndian(span[52..], (uint)strings.Length);
        for (int i = 0; i < symbols.Length; i++)
        {
            var entry = span.Slice(symbolsAt + i * 16, 16);
            BinaryPrimitives.WriteUInt32LittleEndian(entry, (uint)offsets[i]);
            entry[4] = symbols[i].Type;
            entry[5] = 1;
            BinaryPrimitives.WriteUInt64LittleEndian(entry[8..], symbols[i].Value);
        }
        strings.ToArray().CopyTo(span[stringsAt..]);
        return file;
    }

    static byte[] Universal(byte[] intel, byte[] arm)
    {
        // The universal header is 8 bytes plus 20 for each slice, so the Intel body starts at 48
        // and the ARM body right after it. Its fields are big-endian, unlike those of the
        // libraries inside.
        const int header = 8 + 2 * 20;
        var file = new byte[header + intel.Length + arm.Length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, 0xcafebabe);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], 2);
        (int Cpu, byte[] Body, int At)[] slices =
        [
            (0x01000007, intel, header),
            (0x0100000c, arm, header + intel.Length),
        ];
        for (int i = 0; i < 2; i++)
        {
            var entry = span.Slice(8 + i * 20, 20);
            // The slice is chosen by this processor number: 0x01000007 is x86-64 and 0x0100000c is
            // ARM64.
            BinaryPrimitives.WriteInt32BigEndian(entry, slices[i].Cpu);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)slices[i].At);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)slices[i].Body.Length);
            slices[i].Body.CopyTo(span[slices[i].At..]);
        }
        return file;
    }
}
