using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Progression.Tutorial;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Services.Tutorial;

/// <summary>The shipped meta tutorials, followed by a player who taps wherever a pointer shows.</summary>
[RunsLong]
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
        Assert.Equal(MetaTutorialState.Active, Lesson(play, "Tutorial_Intro").state);
        if (restarts)
        {
            // Quit after the first win: the tutorial goes on from the map, and the fight is not forced again.
            play.Restart();
            Assert.Equal(MetaTutorialState.Active, Lesson(play, "Tutorial_Intro").state);
        }

        bot.PlayUntil(() => Lesson(play, "Tutorial_Intro").state == MetaTutorialState.Completed);
        Assert.Equal(1, play.Stage(1).GetGrinds(MetaStageDifficulty.Easy));
        Assert.Equal(1, play.Stage(2).GetGrinds(MetaStageDifficulty.Easy));
        Assert.True(bot.Taps >= 3, $"{bot.Taps} pointer taps");
    }

    [Fact]
    public void A_new_player_is_led_through_every_tutorial_also_when_the_game_restarts_at_each_step()
    {
        using var play = new ProgressGame(hub: true, tutorials: true);
        var bot = new PointerBot(play);
        var steps = new List<string>();
        bool? swordWornWhenArmoryDone = null;

        bot.PlayUntil(
            () =>
            {
                foreach (var step in CurrentSteps())
                    if (!steps.Contains(step))
                    {
                        // The player quits the moment a step is first reached; the fresh instance must find its place.
                        steps.Add(step);
                        Restart(play);
                        return false;
                    }
                // The druid is worn later, and takes the weapon slot with it.
                if (Lesson(play, "Tutorial_Armory").state == MetaTutorialState.Completed)
                    swordWornWhenArmoryDone ??= play.Find<MetaItem>("Item_PaladinWeaponRare")
                        .IsWorn();
                return AllDone();
            },
            actions: 3000
        );

        foreach (var lesson in Meta.Instance!.FindObjects<MetaTutorial>())
            Assert.Equal(MetaTutorialState.Completed, lesson.state);
        // Every lesson showed steps of its own, and the goals that needed play were reached by it.
        foreach (var lesson in Meta.Instance.FindObjects<MetaTutorial>())
            Assert.True(
                steps.Exists(s => s.StartsWith(lesson.metaID + "/", StringComparison.Ordinal)),
                $"no step of {lesson.metaID} among {string.Join(", ", steps)}"
            );
        Assert.True(swordWornWhenArmoryDone);
        Assert.True(play.Find<MetaItem>("Item_PaladinCharm").level >= 2);
        // The worn charm is led to by its slot, its card and its upgrade button both.
        Assert.Contains(steps, s => s.EndsWith("/Charm slot/Charm slot", StringComparison.Ordinal));
        Assert.Contains(steps, s => s.EndsWith("/Upgrade in the slot", StringComparison.Ordinal));
        Assert.Equal(MetaQuestState.Finished, play.Find<MetaQuest>("Quest_01").state);
        Assert.True(play.Find<MetaStage>("Arena_001").GetGrinds(MetaStageDifficulty.Easy) >= 1);
        Assert.True(bot.Taps >= steps.Count / 2, $"{bot.Taps} taps for {steps.Count} steps");
    }

    [Fact]
    public void A_player_marked_through_the_tutorials_meets_none_of_them()
    {
        // Marking one done must not start another that waits for it.
        using var play = new ProgressGame(hub: true);
        play.Game.Step(30);
        foreach (var lesson in Meta.Instance!.FindObjects<MetaTutorial>())
            Assert.Equal((MetaTutorialState.Completed, null), (lesson.state, lesson.instance));
        Assert.Null(PointerBot.ShownPointer());
    }

    static bool AllDone()
    {
        foreach (var lesson in Meta.Instance!.FindObjects<MetaTutorial>())
            if (lesson.state != MetaTutorialState.Completed)
                return false;
        return true;
    }

    /// <summary>
    /// Where every running tutorial stands, as a path of names: down through the first incomplete element of each
    /// level, also while the tutorial waits inactive (in a fight, or behind the presentation queue).
    /// </summary>
    static IEnumerable<string> CurrentSteps()
    {
        foreach (var lesson in Meta.Instance!.FindObjects<MetaTutorial>())
        {
            if (lesson.instance is not { } root)
                continue;
            Element at = root;
            var path = lesson.metaID;
            for (var next = Running(at); next != null; next = Running(at))
            {
                at = next;
                path += "/" + at.SceneObject.Name;
            }
            yield return path;
        }
    }

    static Element? Running(Element e)
    {
        foreach (var sub in e.subElements)
            if (!sub.complete)
                return sub;
        return null;
    }

    // A quit may fall in a fight, which the game resumes: wait for whichever scene it comes back to.
    static void Restart(ProgressGame play)
    {
        var now = play.Game.Host.UtcNow;
        play.Game.Restart();
        play.Game.Host.UtcNow = now;
        play.Game.WaitUntil(() =>
            SceneLoader.InstanceOrNone is { loading: false } loader
            && (loader.inMatch3 || Meta.Instance is { Loaded: true })
        );
    }

    static MetaTutorial Lesson(ProgressGame play, string id) => play.Find<MetaTutorial>(id);
}
