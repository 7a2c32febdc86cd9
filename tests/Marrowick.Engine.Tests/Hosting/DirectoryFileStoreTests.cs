/*
 * Checks a file store that keeps plainly named files in one folder, both through direct calls and
 * through writes handed to a worker. WriteBehind returns a FileWrite at once, and its IsDone,
 * Failed and Failure are read only after a Flush or a Read of that name has settled it. The tests
 * fix the order between queued writes and later calls, and what remains on disk when a write
 * fails. Each one works in its own TempFolder.
 */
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

    // Large enough that the worker's write is often still under way when the next call comes.
    static byte[] Payload(int n) => Enumerable.Repeat((byte)n, 256 * 1024).ToArray();

    [Fact]
    public void A_deletion_comes_after_every_write_handed_to_the_worker()
    {
        using var folder = new TempFolder();
        var store = new DirectoryFileStore(folder.Path);
        string path = Path.Combine(folder.Path, "fight.save");
        // Timing varies between tries: even ones delete at once, odd ones first spin up to 120,000
        // times (i = 1 spins 20,000, i = 7 not at all).
        for (int i = 0; i < 60; i++)
        {
            var write = store.WriteBehind("fight.save", Payload(i));
            // Half of the tries let the worker begin first, so that both a write waiting and one under way are met.
            if (i % 2 == 1)
                Thread.SpinWait(20_000 * (i % 7));
            store.Delete("fight.save");
            // Looked at before and after Flush: first to see that Delete has taken effect by its
            // return, then that no queued write brings the file back.
            Assert.False(File.Exists(path), $"try {i}: the save was there after its deletion");
            store.Flush();
            Assert.False(File.Exists(path), $"try {i}: the write landed after the deletion");
            // A write overtaken by the deletion still counts as done and not as failed.
            Assert.True(write.IsDone);
            Assert.False(write.Failed);
        }
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Reads_see_the_last_write_handed_over_and_a_newer_one_replaces_one_waiting()
    {
        using var folder = new TempFolder();
        var store = new DirectoryFileStore(folder.Path);
        for (int i = 0; i < 20; i++)
        {
            var first = store.WriteBehind("fight.save", Payload(i));
            var second = store.WriteBehind("fight.save", Payload(i + 1));
            Assert.True(store.Exists("fight.save"));
            // No Flush comes first, so Read itself must settle the queue: it returns the second
            // payload, and both writes are done afterwards, even if the first was replaced while
            // waiting.
            Assert.Equal(Payload(i + 1), store.Read("fight.save"));
            Assert.True(first.IsDone && second.IsDone);
            Assert.False(first.Failed || second.Failed);
        }
        Assert.Equal(["fight.save"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_that_fails_on_the_worker_says_why_and_keeps_the_old_file()
    {
        // ReadOnlyFolder works through Unix file modes and libc, so there is nothing to test on
        // Windows.
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();
        var store = new DirectoryFileStore(folder.Path);
        Assert.True(store.Write("fight.save", "old"u8));
        FileWrite write;
        using (var locked = new ReadOnlyFolder(folder.Path))
        {
            if (!locked.Effective)
                return;
            write = store.WriteBehind("fight.save", Payload(1));
            // Flush has to run while the folder is still locked; once the lock is disposed, the
            // write could succeed.
            store.Flush();
        }
        Assert.True(write.IsDone);
        Assert.True(write.Failed);
        Assert.Equal(WriteFailure.ReadOnly, write.Failure);
        Assert.Equal("old"u8.ToArray(), store.Read("fight.save"));
        Assert.Equal(["fight.save"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_handed_over_after_one_that_fails_is_not_made_and_fails_as_it_did()
    {
        using var folder = new TempFolder();
        var store = new DirectoryFileStore(folder.Path);
        Assert.True(store.Write("meta.save", "old"u8));
        // A folder under the copy's name: its rename fails.
        Directory.CreateDirectory(Path.Combine(folder.Path, "meta.save.last"));

        var copy = store.WriteBehind("meta.save.last", Payload(1));
        // Passing the copy as after ties this write to its outcome, so the old save is replaced
        // only once the copy has been made.
        var save = store.WriteBehind("meta.save", Payload(2), after: copy);
        // Has no after, so it must succeed although an earlier write in the same queue failed.
        var other = store.WriteBehind("other.save", Payload(3));
        store.Flush();

        Assert.True(copy.Failed);
        Assert.True(save.Failed);
        Assert.Equal(copy.Failure, save.Failure);
        Assert.Equal("old"u8.ToArray(), store.Read("meta.save"));
        Assert.False(other.Failed);
        Assert.Equal(Payload(3), store.Read("other.save"));
    }
}
