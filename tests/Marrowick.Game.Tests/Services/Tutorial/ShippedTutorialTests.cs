using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Progression.Tutorial;
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Services.Tutorial;

/// <summary>The shipped meta tutorials, followed by a player who taps wherever a pointer shows.</summary>
[Collection(PlayedGames.Name)]
public class ShippedTutorialTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_is_led_through_the_first_fight_and_over_the_map_into_the_second_stage(
        bool restarts
    )
    {
        using var play = new ProgressGame(hub: true, tutorials: true);
        var bot = new PointerBot(play);

        bot.PlayUntil(() => play.Stage(1).GetGrinds(MetaStageDifficulty.Easy) >= 1);
        Assert.Equal(MetaTutorialState.Active, Intro(play).state);
        if (restarts)
        {
            // Quit after the first win: the tutorial goes on from the map, and the fight is not forced again.
            play.Restart();
            Assert.Equal(MetaTutorialState.Active, Intro(play).state);
        }

        bot.PlayUntil(() => Intro(play).state == MetaTutorialState.Completed);
        Assert.Equal(1, play.Stage(1).GetGrinds(MetaStageDifficulty.Easy));
        Assert.Equal(1, play.Stage(2).GetGrinds(MetaStageDifficulty.Easy));
        Assert.True(bot.Taps >= 3, $"{bot.Taps} pointer taps");
    }

    static MetaTutorial Intro(ProgressGame play) => play.Find<MetaTutorial>("Tutorial_Intro");
}
