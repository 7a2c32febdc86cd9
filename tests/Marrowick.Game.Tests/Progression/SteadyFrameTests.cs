using Marrowick.Testing;

namespace Marrowick.Game.Tests.Progression;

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

        Assert.Equal(0, Allocation.Least(3, () => play.Game.Step(60)));
    }
}
