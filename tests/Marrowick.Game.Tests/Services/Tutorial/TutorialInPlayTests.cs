/*
 * Runs small tutorials inside a ProgressGame, where real stages, fights and items drive the steps.
 * One test forces a fight and sends its results, following the tutorial as it goes inactive in the
 * fight and active again afterwards; the other changes the hero's class and watches a pointer and
 * a step respond. Both build a template with TutorialWorld's static helpers and inspect the live
 * copy that TutorialManager makes.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Navigators;
using Marrowick.Game.Services.Tutorial.Steps;
using Marrowick.Game.Tests.Progression;
using static Marrowick.Game.Tests.Services.Tutorial.TutorialWorld;
using Fight = Marrowick.Game.Services.Tutorial.Actions.Fight;

namespace Marrowick.Game.Tests.Services.Tutorial;

/// <summary>Tutorials in the shipped game: forced fights and the hero's class.</summary>
public class TutorialInPlayTests
{
    static Game.Services.Tutorial.Tutorial Start(
        ProgressGame play,
        Game.Services.Tutorial.Tutorial template
    )
    {
        // Only the returned copy runs, so callers read its elements and not the template's. The
        // frame lets it take its first update.
        var made = TutorialManager.CreateTutorial(template, null)!;
        play.Game.Step();
        return made;
    }

    [Fact]
    public void A_forced_fight_that_is_lost_starts_again_back_in_the_meta_scene_and_a_won_one_completes()
    {
        using var play = new ProgressGame();
        var stage = play.Stage(1);
        var template = Template();
        Under<Fight>(template, "Fight", f => f.metaStage = stage);
        Under<Goal>(template, "After");
        var root = Start(play, template);
        // Taken before the scene changes, so that the same live step can be checked after each
        // result.
        var fight = root.subElements[0];
        play.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        Assert.False(root.active);

        // After a loss the tutorial is expected to enter the fight again by itself: the test
        // starts nothing, it only waits to be back in it.
        play.SendResult(MetaFight.Result.Lose);
        play.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        Assert.False(fight.complete);

        play.EndFight(MetaFight.Result.Win);
        // The root was inactive during the fight, so its becoming active marks the return.
        play.Game.WaitUntil(() => root.active);
        Assert.True(fight.complete);
        Assert.True(root.subElements[1].active);
    }

    [Fact]
    public void Class_steps_and_the_class_pointer_follow_the_class_the_hero_wears()
    {
        using var play = new ProgressGame();
        var druid = play.Find<MetaClassSet>("Class_Druid");
        var classSlot = play.Find<MetaItemSlot>("Slot_Class");
        // The pointer looks its target up by global name, so the button must be registered before
        // the tutorial starts.
        var button = new SceneObject("ClassButton", rect: true);
        button.Add<NamedObject>(n => n.globalName = "ClassButton");
        var template = Template();
        Under<HeroSlotSelected>(
            template,
            "Pointer",
            n =>
                (n.namedObject, n.setToSelect, n.indicator.template) = (
                    "ClassButton",
                    MetaClass.Druid,
                    IndicatorTemplate()
                )
        );
        Under<ClassSelected>(template, "Selected", s => s.classToSelect = MetaClass.Druid);
        int completed = 0;
        // Created directly rather than through Start, because the callback is needed to count
        // completions.
        var root = TutorialManager.CreateTutorial(template, () => completed++)!;
        play.Game.Step(2);
        var (pointer, selected) = ((HeroSlotSelected)root.subElements[0], root.subElements[1]);
        Assert.Same(button, pointer.indicator.instance!.followTransform!.SceneObject);
        Assert.True(pointer.indicator.active);
        Assert.False(selected.active);

        // Putting the druid in the class slot is what wearing it means here. One frame must then
        // hide the pointer, complete the step behind it and finish the tutorial exactly once.
        classSlot.item = druid;
        play.Game.Step();
        Assert.False(pointer.indicator.active);
        Assert.True(selected.complete);
        Assert.Equal(1, completed);
    }
}
