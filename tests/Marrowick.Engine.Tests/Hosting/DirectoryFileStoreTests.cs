using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Tests.Hosting;

public class DirectoryFileStoreTests
{
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("..")]
    [InlineData("a/b.txt")]
    [InlineData("a\\b.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("x..y")]
    [InlineData("")]
    [InlineData("nul\0.txt")]
    public void Refuses_names_that_are_not_plain(string name)
    {
        using var folder = new TempFolder();
        var store = new DirectoryFileStore(Path.Combine(folder.Path, "data"));
        Directory.CreateDirectory(store.Folder);

        Assert.False(store.Write(name, "x"u8));
        Assert.Null(store.Read(name));
        Assert.Null(store.OpenRead(name));
        Assert.False(store.Exists(name));
        Assert.False(store.Delete(name));
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Writes_reads_and_deletes_plain_names()
    {
        using var folder = new TempFolder();
        var store = new DirectoryFileStore(folder.Path);

        Assert.True(store.Write("save.dat", "abc"u8));
        Assert.True(store.Exists("save.dat"));
        Assert.Equal("abc"u8.ToArray(), store.Read("save.dat"));
        using (var stream = store.OpenRead("save.dat"))
            Assert.Equal(3, stream!.Length);
        Assert.True(store.Delete("save.dat"));
        Assert.Null(store.Read("save.dat"));
    }
}
