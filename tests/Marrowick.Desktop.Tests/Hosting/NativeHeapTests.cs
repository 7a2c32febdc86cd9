using System.Runtime.InteropServices;
using Marrowick.Desktop.Hosting;

namespace Marrowick.Desktop.Tests.Hosting;

public class NativeHeapTests
{
    [Fact]
    public void Blocks_freed_in_the_middle_of_the_C_heap_leave_the_resident_set_once_it_is_trimmed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Blocks under the library's own mapping threshold, as a driver's buffers are, with one kept above them
        // so that freeing the rest leaves a hole the heap does not give back by itself.
        const int Block = 32 << 10,
            Count = 2048;
        var blocks = new nint[Count];
        for (int i = 0; i < Count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Block);
            for (int k = 0; k < Block; k += 4096)
                Marshal.WriteByte(blocks[i], k, 1);
        }
        var kept = Marshal.AllocHGlobal(Block);
        try
        {
            for (int i = 0; i < Count; i++)
                Marshal.FreeHGlobal(blocks[i]);
            long before = Resident();
            Assert.True(NativeHeap.Trim());
            long given = before - Resident();
            Assert.True(
                given > (Count * (long)Block) / 2,
                $"{given >> 20} MB given back of {(Count * (long)Block) >> 20}"
            );
        }
        finally
        {
            Marshal.FreeHGlobal(kept);
        }
    }

    static long Resident() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
