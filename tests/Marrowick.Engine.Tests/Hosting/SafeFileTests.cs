/*
 * Checks that SafeFile.TryWrite either replaces a file whole or returns false with a reason,
 * keeping the old contents and leaving no temporary file beside it.
 */
using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Tests.Hosting;

public class SafeFileTests
{
    [Fact]
    public void Replaces_the_old_file_and_leaves_no_temporary()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.dat");
        File.WriteAllText(path, "old");

        Assert.True(SafeFile.TryWrite(path, "new"u8, out var reason), reason);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["save.dat"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_fails_with_a_reason_and_keeps_the_old_file()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.dat");
        File.WriteAllText(path, "old");
        using (var readOnly = new ReadOnlyFolder(folder.Path))
        {
            // Where the folder cannot be made to refuse writes, the test ends here without having
            // checked anything.
            if (!readOnly.Effective)
                return;
            Assert.False(SafeFile.TryWrite(path, Encoding.UTF8.GetBytes("new"), out var reason));
            Assert.False(string.IsNullOrEmpty(reason));
        }
        // Read after the folder is writable again; the listing below also shows that the failed
        // try left no extra file.
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["save.dat"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_folder_fails_without_throwing()
    {
        using var folder = new TempFolder();
        // The folder nowhere is never created, so the write has no place to go.
        Assert.False(SafeFile.TryWrite(folder.File("nowhere/save.dat"), "x"u8, out var reason));
        Assert.NotNull(reason);
    }
}
