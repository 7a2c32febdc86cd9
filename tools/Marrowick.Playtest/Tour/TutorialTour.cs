using System.Numerics;
using Marrowick.Content.Dialogue;
using Marrowick.Content.Theme;
using Marrowick.Content.Tutorials;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Services.Dialogue;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Navigators;
using Marrowick.Game.Services.Tutorial.Steps;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// The tutorial pointer with its info text on a control, and a won stage's conversation played to its end by taps.
/// The meta tutorials that lead through the hub come with its screens; these stops stand in for them.
/// </summary>
static class TutorialTour
{
    const string Target = "Tour_PointerTarget";

    public static void Run(TourDriver tour)
    {
        Pointer(tour);
        Conversation(tour);
        Lesson(tour, "Tutorial_Quests", "quest", 3);
        Lesson(tour, "Tutorial_NewClass", "new-class", 1);
        Lesson(tour, "Tutorial_Arena", "arena", 1);
#if DEBUG
        Cheats(tour);
#endif
    }

#if DEBUG
    /// <summary>The developers' panel on the hub's cheat screen, reached by its tab.</summary>
    static void Cheats(TourDriver tour)
    {
        if (World.Find<Game.Screens.Hub.ScreenButtonContainer>() is not { } bar)
            return;
        tour.Tap(bar.buttons[(int)Game.Screens.Hub.ScreenID.Cheats].SceneObject);
        tour.Until(
            "the cheat screen",
            () =>
                Game.Screens.Hub.ScreenMgr.GetScreen(Game.Screens.Hub.ScreenID.Cheats)
                    is { hasFocus: true },
            120
        );
        tour.Frames(30);
        tour.Shot("developer-cheats");
    }
#endif

    /// <summary>
    /// A shipped meta tutorial run on the tour's game as it stands: its pointers in turn, each followed by a tap, as
    /// far as that game goes, then ended without marking it done.
    /// </summary>
    static void Lesson(TourDriver tour, string id, string name, int pointers)
    {
        if (
            Game.MetaModel.Root.Meta.Instance?.FindObject(id)
            is not Game.Progression.Tutorial.MetaTutorial { template: { } template }
        )
        {
            tour.Check(false, id + " has a template");
            return;
        }
        var running = TutorialManager.CreateTutorial(template, null)!;
        for (int i = 0; i < pointers; i++)
        {
            tour.Frames(45);
            var shown = ShownPointer(running);
            // Later pointers need what the tour's game has not reached; the first must show.
            if (i == 0)
                tour.Check(shown != null, id + " shows its first pointer");
            if (shown == null)
                break;
            tour.Shot($"lesson-{name}-{i + 1}");
            var at = shown.Transform.Position;
            tour.Tap(new Vector2(at.X, at.Y));
            tour.Frames(60);
        }
        running.Complete();
        tour.Frames(30);
    }

    static Game.Framework.Indicators.Indicator? ShownPointer(Tutorial running)
    {
        foreach (
            var i in running.SceneObject.FindAllInChildren<Game.Framework.Indicators.Indicator>()
        )
            if (i.active)
                return i;
        return null;
    }

    static void Pointer(TourDriver tour)
    {
        ThemeButton chest = null!;
        Screen(
            "Pointer stop",
            10,
            Button("Open chest", Tone.Go, "icons/chest")
                .Into(out chest)
                .At(Anchors.Centre, new Vector2(0, 120))
        );
        chest.SceneObject.Add<NamedObject>(n => n.globalName = Target);
        var template = TutorialKit.Root("Tour tutorial");
        var goal = new SceneObject("Press", template.Transform).Add<Dummy>();
        new SceneObject("Point", goal.Transform).Add<ShowNamedObject>(n =>
        {
            n.namedObject = Target;
            n.indicator.template = TutorialKit.Pointer(
                "Tap the chest to see what the fight has won you!"
            );
        });
        var running = TutorialManager.CreateTutorial(template, null)!;
        tour.Frames(40);
        tour.Shot("tutorial-pointer");
        tour.Frames(25);
        tour.Shot("tutorial-pointer-tap");
        running.Complete();
        chest.SceneObject.Destroy();
        tour.Frames(2);
    }

    static void Conversation(TourDriver tour)
    {
        var manager = WindowManager.Instance!;
        manager.OpenWindow<DialogueWindow>(SampleDialogues.FirstWin());
        var window = manager.GetOpenWindow<DialogueWindow>()!;
        tour.Until("a speaker", () => window.activeFigure != null, 120);
        tour.Frames(6);
        tour.Shot("dialogue-slide-in");
        int lines = SampleDialogues.FirstWin().entries.Count;
        for (int i = 0; i < lines; i++)
        {
            tour.Until(
                "line " + (i + 1),
                () =>
                    window.entryIndex == i
                    && window.m_Text!.Text.Length > 0
                    && window.m_Text.Transform.LocalScale.Y >= 1,
                240
            );
            tour.Frames(4);
            if (i is 0 or 2 or 3)
                tour.Shot("dialogue-line-" + (i + 1));
            tour.Tap(new Vector2(288, 300));
        }
        tour.Until(
            "the conversation to close",
            () => manager.GetOpenWindow<DialogueWindow>() == null,
            240
        );
    }
}
