/*
 * Walks from a quest slot on the main screen to the hero screen's spells and class windows, then
 * back to the main screen. Each window is tapped open, waited for, given 40 frames before its
 * picture, then closed by its first close button and waited out, so the next tap doesn't meet it.
 * A missing slot, spells button or emblem is reported as a failed check and the walk goes on.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Quests;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>The quest slots and window on the main screen, the hero's class panel and the spells and class windows it opens.</summary>
static class QuestTour
{
    public static void Run(TourDriver tour)
    {
        // What the last fight won plays first; the main screen takes taps once it has.
        tour.UntilQuietQueue();
        // The count is tested before contents[0] is read, so a container with no slots ends in the
        // failed check.
        if (
            World.Find<MetaQuestContainer>() is { container: { } slots }
            && slots.contents.Count > 0
        )
        {
            // Slots stand in the hub's world, so OnScreen turns their centre into a screen point
            // through the camera; the window's own close button is tapped directly.
            tour.Tap(MapTour.OnScreen(slots.contents[0].SceneObject));
            tour.Until("the quest window", () => Open<QuestWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-quest");
            tour.Tap(Open<QuestWindow>()!.closeButtons[0].SceneObject);
            tour.Until("the quest window to close", () => Open<QuestWindow>() == null, 120);
        }
        else
            tour.Check(false, "the main screen shows a quest slot");

        // Without the bar neither screen can be reached, so the run ends here.
        if (World.Find<ScreenButtonContainer>() is not { } bar)
            return;
        // The buttons are indexed by ScreenID, so their order in the bar must follow that enum.
        tour.Tap(bar.buttons[(int)ScreenID.Hero].SceneObject);
        tour.Until(
            "the hero screen",
            () => ScreenMgr.GetScreen(ScreenID.Hero) is { hasFocus: true },
            120
        );
        tour.Frames(10);
        // The list pattern needs at least one spells button and takes the first; an empty list
        // goes to the failed check.
        if (World.Find<HeroScreenTopPanel>() is { m_spellsInfoButtons: [var spells, ..] })
        {
            tour.Tap(MapTour.OnScreen(spells.SceneObject));
            tour.Until("the spells window", () => Open<SpellsWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-spells");
            tour.Tap(Open<SpellsWindow>()!.closeButtons[0].SceneObject);
            tour.Until("the spells window to close", () => Open<SpellsWindow>() == null, 120);
        }
        else
            tour.Check(false, "the hero screen has a class panel with a spells button");
        // Runs while the hero screen still has focus, since the emblem is on its panel.
        ClassWindowByEmblem(tour);
        tour.Tap(bar.buttons[(int)ScreenID.Main].SceneObject);
        tour.Until(
            "the main screen",
            () => ScreenMgr.GetScreen(ScreenID.Main) is { hasFocus: true },
            120
        );
    }

    // The worn class's emblem on the panel shows the class in its own window.
    static void ClassWindowByEmblem(TourDriver tour)
    {
        // Fails both when the panel is missing and when it has no emblem.
        if (World.Find<HeroScreenTopPanel>() is not { m_classButton: { } emblem })
        {
            tour.Check(false, "the class panel has the worn class's emblem");
            return;
        }
        tour.Tap(MapTour.OnScreen(emblem.SceneObject));
        tour.Until("the class window", () => Open<ClassWindow>() != null, 120);
        tour.Frames(40);
        tour.Shot("window-class");
        var window = Open<ClassWindow>()!;
        // The window must hold a MetaClassSet that is worn right now; another class or no object
        // fails the check.
        tour.Check(
            window.GetObject() is Game.Progression.Items.MetaClassSet { } shown && shown.IsWorn(),
            "the class window shows the worn class"
        );
        tour.Tap(window.closeButtons[0].SceneObject);
        tour.Until("the class window to close", () => Open<ClassWindow>() == null, 120);
    }
}
