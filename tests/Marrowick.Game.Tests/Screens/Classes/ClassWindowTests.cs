/*
 * Follows the path from the emblem on the hero screen's top panel to the ClassWindow and back.
 * OpenByEmblem brings the panel into view, taps the emblem and waits for the window, and the first
 * test then changes the worn class's model under the open window. The other two guard the
 * tutorials: a running lesson keeps the emblem from opening the window, and a visit to the class
 * window must leave the named upgrade button with the item window.
 */
using Marrowick.Content.Tutorials;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Navigators;
using Marrowick.Game.Services.Tutorial.Steps;

namespace Marrowick.Game.Tests.Screens.Classes;

/// <summary>The worn class's emblem on the hero screen opens the class's window, which follows the class while it shows.</summary>
public class ClassWindowTests
{
    /// <summary>
    /// Looks the worn class up afresh at each call. The null-forgiving mark rests on one being
    /// worn.
    /// </summary>
    static MetaClassSet Worn() =>
        Array.Find(Meta.Instance!.FindObjects<MetaClassSet>(), s => s.IsWorn())!;

    static ClassWindow OpenByEmblem(HubGame hub)
    {
        hub.GoTo(ScreenID.Hero);
        // The class panel has to be brought into view before the tap, which goes to a place on the
        // screen.
        Armory.ArmoryScreen.ShowClassPanel(hub);
        var panel = hub.Find<HeroScreenTopPanel>();
        hub.Tap(panel.m_classButton!);
        hub.Game.WaitUntil(() => hub.Open<ClassWindow>() != null);
        hub.Game.Step(20);
        return hub.Open<ClassWindow>()!;
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a part that is itself active under a hidden parent counts
    /// as not shown, and so does a missing part.
    /// </summary>
    static bool Shown(Component? part) => part != null && part.SceneObject.ActiveInHierarchy;

    [Fact]
    public void The_emblem_opens_the_worn_class_and_a_level_gained_while_it_shows_is_seen_in_it()
    {
        using var hub = new HubGame();
        var worn = Worn();
        var window = OpenByEmblem(hub);
        Assert.Same(worn, window.GetObject());
        Assert.Equal(worn.displayName, window.titleText!.Text);
        Assert.Equal(Helpers.LevelText(worn.level), window.itemView!.levelText!.Text);
        // A class is neither put on again nor upgraded for its tokens here, and it has no stats to list.
        Assert.Equal("Hero class", window.typeText!.Text);
        Assert.False(Shown(window.classText));
        Assert.False(
            Shown(window.useButton) || Shown(window.upgradeButton) || Shown(window.levelBar)
        );
        Assert.Empty(window.statsContainer!.Lines());
        Assert.False(Shown(window.statsContainer));

        // Only the model is changed and no refresh is called: the window has to notice the new
        // level by itself within two steps.
        worn.level += 1;
        hub.Game.Step(2);
        Assert.Equal(Helpers.LevelText(worn.level), window.itemView.levelText.Text);

        hub.Tap(window.closeButtons[0]);
        hub.Game.Step(30);
        Assert.Null(hub.Open<ClassWindow>());
    }

    [Fact]
    public void The_emblem_stays_quiet_while_a_lesson_points_at_the_boost()
    {
        using var hub = new HubGame();
        hub.GoTo(ScreenID.Hero);
        Armory.ArmoryScreen.ShowClassPanel(hub);
        var panel = hub.Find<HeroScreenTopPanel>();
        // Builds a small lesson: a goal under the root, and under the goal a pointer whose target
        // is the boost button's name. The lesson runs until the test completes it.
        var template = TutorialKit.Root("Boost lesson");
        var goal = new SceneObject("Goal", template.Transform).Add<Dummy>();
        new SceneObject("Point", goal.Transform).Add<ShowNamedObject>(n =>
            (n.namedObject, n.indicator.template) = (
                MetaTutorials.BoostButton,
                TutorialKit.Pointer()
            )
        );
        var lesson = TutorialManager.CreateTutorial(template, null)!;
        hub.Game.Step(30);

        hub.Tap(panel.m_classButton!);
        // A fixed number of steps, since a window that should stay away gives nothing to wait for.
        hub.Game.Step(30);
        Assert.Null(hub.Open<ClassWindow>());

        lesson.Complete();
        hub.Game.Step(30);
        // The same tap now works, which shows that the lesson held the first one back and not a
        // badly placed button.
        hub.Tap(panel.m_classButton!);
        hub.Game.WaitUntil(() => hub.Open<ClassWindow>() != null);
    }

    [Fact]
    public void After_the_class_window_the_item_window_keeps_the_upgrade_the_item_lessons_point_at()
    {
        using var armory = new Armory.ArmoryScreen();
        var hub = armory.Hub;
        Armory.ArmoryScreen.ShowClassPanel(hub);
        hub.Tap(hub.Find<HeroScreenTopPanel>().m_classButton!);
        hub.Game.WaitUntil(() => hub.Open<ClassWindow>() != null);
        hub.Game.Step(20);
        hub.Tap(hub.Open<ClassWindow>()!.closeButtons[0]);
        hub.Game.WaitUntil(() => hub.Open<ClassWindow>() == null);

        // Showing the class panel moved the view down. The list has to be back at the top and at
        // rest before the card's place is read for the tap.
        hub.Game.Wheel(new(288, 512), 6);
        Armory.ArmoryScreen.WaitAtTop(hub);
        var card = armory.SlotCard(MetaItemType.MainHand);
        hub.Tap(card);
        var selectable = Armory.ArmoryScreen.Selectable(card);
        // Takes the upgrade button if it exists and is visible, otherwise the view button; either
        // way the item window is expected next.
        hub.Tap(
            selectable.upgradeButton is { SceneObject.ActiveInHierarchy: true } up
                ? up
                : selectable.viewButton!
        );
        hub.Game.WaitUntil(() => hub.Open<ItemWindow>() != null);
        hub.Game.Step(5);
        // Lessons find their target by name. The class window has an upgradeButton of its own, so
        // the name must lead to the item window's button after both have been open.
        Assert.Same(
            hub.Open<ItemWindow>()!.upgradeButton!.SceneObject,
            NamedObject.Find(MetaTutorials.ItemUpgrade)
        );
    }
}
