/*
 * Checks what becomes of the save when reading or writing it goes wrong, mostly on FlakyFiles,
 * which fails on request, and once in a folder on disk. A test changes a count, steps the game so
 * that the save is written, then compares the files and SaveNeeded, and restarts to see what is
 * read back. Two neighbours of the save matter: a name with .damaged keeps a file that could not
 * be used, and .last keeps the file just replaced.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Tests.MetaModel;

public class SaveFailureTests
{
    static readonly string Save = MetaSaveNames.SaveFileName;

    [Fact]
    public void A_damaged_save_is_kept_beside_before_the_first_write_and_play_goes_on_from_the_defaults()
    {
        var files = new FlakyFiles();
        byte[] garbage = [0x1f, 0x8b, 8, 0, 1, 2, 3, 4, 5, 6, 7];
        files.Put(Save, garbage);
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components, files);

        Assert.Contains(
            world.Game.Logged,
            e => e.Level == LogLevel.Warning && e.Message.Contains("damaged")
        );
        Assert.Equal(garbage, files.Read(Save));
        var coins = world.Find<MetaResource>("Res_Coins");
        coins.count = 5;
        // The one failing write hits the copy of the damaged file. Without that copy the save may
        // not be replaced, so both checks below find nothing changed.
        files.FailingWrites = 1;
        world.Game.Step();
        Assert.False(files.Exists(Save + ".damaged"));
        Assert.Equal(garbage, files.Read(Save));

        // A second later the game tries again, and this time the copy is made before the save is
        // written.
        world.Game.Step(1, seconds: 1f);
        Assert.Equal(garbage, files.Read(Save + ".damaged"));
        Assert.NotEqual(garbage, files.Read(Save));

        // A second damaged file gets a numbered name, so the copy kept earlier is not overwritten.
        files.Put(Save, [1, 2, 3]);
        world.Restart();
        world.Find<MetaResource>("Res_Coins").count = 6;
        world.Game.Step();
        Assert.Equal(garbage, files.Read(Save + ".damaged"));
        Assert.Equal([1, 2, 3], files.Read(Save + ".damaged-2"));
        world.Restart();
        Assert.Equal(6, world.Find<MetaResource>("Res_Coins").count);
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_not_written_over_until_its_copy_is_kept()
    {
        var files = new FlakyFiles();
        byte[] locked = [0x1f, 0x8b, 8, 0, 9, 9, 9];
        files.Put(Save, locked);
        // With reading and moving both refused, there is no way to keep a copy.
        files.Unreadable.Add(Save);
        files.Moves = false;
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components, files);
        Assert.Contains(
            world.Game.Logged,
            e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read")
        );

        world.Find<MetaResource>("Res_Coins").count = 5;
        world.Game.Step(30);
        // Not one write is attempted in thirty frames, and the change stays pending instead of
        // being dropped.
        Assert.Equal(0, files.Writes);
        Assert.True(world.Meta.SaveNeeded);

        files.Unreadable.Clear();
        // The file can be read again, so the next try first keeps its bytes beside it and then
        // writes the waiting change.
        world.Game.Step(2, seconds: 10f);
        Assert.Equal(locked, files.Read(Save + ".damaged"));
        Assert.False(world.Meta.SaveNeeded);
        world.Restart();
        Assert.Equal(5, world.Find<MetaResource>("Res_Coins").count);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_tried_again_each_second()
    {
        var files = new FlakyFiles();
        using var world = new MetaWorld(SaveFormatTests.Objects, SaveFormatTests.Components, files);
        var coins = world.Find<MetaResource>("Res_Coins");
        coins.count = 1;
        world.Game.Step();
        var first = files.Read(Save);
        int writes = files.Writes;

        // Failed tries count as writes too. The first comes at once and is not repeated within
        // thirty short frames; two more follow a second apart, which makes 3. The fourth try
        // succeeds with two writes, the copy and the new save, hence 5.
        files.FailingWrites = 3;
        coins.count = 2;
        world.Game.Step(30);
        Assert.Equal(writes + 1, files.Writes);
        world.Game.Step(2, seconds: 1f);
        Assert.Equal(first, files.Read(Save));
        Assert.True(world.Meta.SaveNeeded);
        world.Game.Step(1, seconds: 1f);
        Assert.False(world.Meta.SaveNeeded);
        // The file replaced is kept beside the new one.
        Assert.Equal(writes + 5, files.Writes);
        Assert.Equal(first, files.Read(Save + ".last"));
        // With nothing pending, further seconds cause no writes.
        world.Game.Step(5, seconds: 1f);
        Assert.Equal(writes + 5, files.Writes);

        world.Restart();
        Assert.Equal(2, world.Find<MetaResource>("Res_Coins").count);
    }

    [Fact]
    public void Nothing_is_written_before_loading_has_finished_not_even_when_forced()
    {
        var files = new FlakyFiles();
        using var world = new MetaWorld(
            SaveFormatTests.Objects,
            SaveFormatTests.Components,
            files,
            load: false
        );
        // One frame creates the root, so that it can be asked to save while its objects are still
        // loading.
        world.Game.Step();
        world.Meta.RequestSave();
        world.Meta.ForceSave();
        world.Game.Step(3);
        Assert.Equal(0, files.Writes);
        world.WaitLoaded();
        world.Game.Step();
        // The early requests are not lost but merged into one write, and there is no older file to
        // copy.
        Assert.Equal(1, files.Writes);
    }

    [Fact]
    public void On_disk_the_save_is_written_behind_the_frames_after_a_copy_of_the_file_it_replaces_and_not_without_it()
    {
        var folder = Directory.CreateTempSubdirectory("marrowick-meta-save-");
        try
        {
            var files = new DirectoryFileStore(folder.FullName);
            string last = Path.Combine(folder.FullName, Save + ".last");
            // Declared inside the try block, so the game is closed before the finally block
            // deletes its folder.
            using var world = new MetaWorld(
                SaveFormatTests.Objects,
                SaveFormatTests.Components,
                files
            );
            var coins = world.Find<MetaResource>("Res_Coins");
            // The first frame hands the save over, the flush waits until it is on disk, and the
            // second frame lets the game take in the outcome. The result is the content of the
            // file, whether or not the write succeeded.
            byte[] SavedAfter(int count)
            {
                coins.count = count;
                world.Game.Step();
                files.Flush();
                world.Game.Step();
                return files.Read(Save)!;
            }
            var five = SavedAfter(5);
            var six = SavedAfter(6);
            Assert.NotEqual(five, six);
            Assert.Equal(five, File.ReadAllBytes(last));

            // The copy cannot be made while a folder stands under its name: the save is left as it was, and said so.
            File.Delete(last);
            Directory.CreateDirectory(last);
            Assert.Equal(six, SavedAfter(7));
            Assert.Contains(
                world.Game.Logged,
                e => e.Level == LogLevel.Warning && e.Message.Contains("could not be written")
            );

            // Asked for at once, as a win or a purchase asks, the outcome is known when the call returns.
            coins.count = 8;
            world.Meta.ForceSave();
            Assert.True(world.Meta.SaveNeeded);
            Directory.Delete(last);
            world.Meta.ForceSave();
            Assert.False(world.Meta.SaveNeeded);
            // The copy holds the save with 6, because the one with 7 did not reach the disk.
            Assert.Equal(six, File.ReadAllBytes(last));
            world.Restart();
            Assert.Equal(8, world.Find<MetaResource>("Res_Coins").count);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
