namespace Marrowick.Game.Tests.Progression;

[Collection(PlayedGames.Name)]
public class SteadyFrameTests
{
    [Fact]
    public void The_meta_games_timers_allocate_nothing_frame_by_frame()
    {
        using var play = new ProgressGame();
        play.Stamina.count -= 3;
        play.Find<Marrowick.Game.Progression.Chests.MetaFreeChestSlot>(
            "ChestSlot_Free"
        ).chestCount = 0;
        // A shown countdown builds its text once a second; this measures the timers, not the views.
        foreach (var scene in play.Game.Runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            if (root.Name == "ChestSlots")
                root.SetActive(false);
        play.Game.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        play.Game.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_countdown_on_show_in_the_hub_changes_its_text_every_second_without_allocating()
    {
        using var play = new ProgressGame(hub: true);
        play.Find<Marrowick.Game.Progression.Chests.MetaFreeChestSlot>(
            "ChestSlot_Free"
        ).chestCount = 0;
        // Past the first texts of each length, which make the strings later ones are written into.
        play.Game.Step(180);
        var shown = Marrowick
            .Engine.Scenes.World.FindAll<Marrowick.Game.Framework.Widgets.TimeText>()
            .Where(t => t.IsActiveAndEnabled && t.countdown && t.Text.Length > 0)
            .ToList();
        Assert.NotEmpty(shown);
        var seconds = shown.Select(t => t.currentTime!.Value.Seconds).ToList();

        long before = GC.GetAllocatedBytesForCurrentThread();
        play.Game.Step(180);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(seconds, shown.Select(t => t.currentTime!.Value.Seconds));
    }
}
