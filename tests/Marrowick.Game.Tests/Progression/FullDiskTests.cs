/*
 * Runs two games in turn over one in-memory store, so the second loads what the first wrote, and
 * switches write failures on and off around the second game's win. File contents, the save-needed
 * flag and the notice text are checked in each state. A third game then boots from a copy of the
 * files, which shows that the win reached them and not only memory.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Framework.Windows.Notices;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Tests.Progression;

/// <summary>A data folder that takes no writes: the game plays, says why nothing is saved, and saves once it can.</summary>
public class FullDiskTests
{
    [Fact]
    public void A_full_disk_is_told_in_the_window_and_progress_is_saved_once_there_is_room()
    {
        var files = new MemoryFileStore();
        using (var first = new ProgressGame(files: files))
        {
            first.Win(first.Stage(1));
            first.PlayQueue();
        }
        var before = files.Read(MetaSaveNames.SaveFileName);

        files.FailWrites = true;
        using var p = new ProgressGame(files: files);
        p.Win(p.Stage(2));
        p.PlayQueue();
        p.Game.WaitUntil(() => WindowManager.Instance!.GetOpenWindow<NoticeWindow>() != null);
        var window = WindowManager.Instance!.GetOpenWindow<NoticeWindow>()!;
        Assert.Equal(
            "Progress cannot be saved: the disk is full. The game keeps trying, and nothing saved before is lost.",
            window.messageText!.Text
        );
        // Left open, this notice would satisfy the wait for the second one further down, and its
        // text would fail that comparison.
        window.CloseWindow();
        p.Game.Step(2, seconds: 1f);
        Assert.Equal(before, files.Read(MetaSaveNames.SaveFileName));
        Assert.True(p.Meta.SaveNeeded);

        files.FailWrites = false;
        p.Game.Step(2, seconds: 1f);
        Assert.False(p.Meta.SaveNeeded);
        p.Game.WaitUntil(() => WindowManager.Instance!.GetOpenWindow<NoticeWindow>() != null);
        Assert.Equal(
            "Progress is being saved again.",
            WindowManager.Instance!.GetOpenWindow<NoticeWindow>()!.messageText!.Text
        );
        Assert.Empty(Notices.pending);
        Assert.Equal(1, p.Stage(2).GetGrinds(MetaStageDifficulty.Easy));
        // The copy holds only what has been written by now, so the third game cannot owe the win
        // to anything the second does while being disposed.
        var folder = p.KilledFolder();
        using var after = new ProgressGame(files: folder);
        Assert.Equal(1, after.Stage(2).GetGrinds(MetaStageDifficulty.Easy));
    }
}
