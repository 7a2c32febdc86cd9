using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Settings;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>The game's own stops, as far as the game goes now: the name entry, every hub screen, the map, and the windows they open.</summary>
static class GameTour
{
    /// <param name="road">Plays on through the next stages to the level-up, the open arena and rift, and stamina run out.</param>
    public static void Run(TourDriver tour, bool road = true)
    {
        tour.Frames(2);
        tour.Shot("game-start");
        tour.Until("the hub", () => Runtime.Current!.Scenes.Active?.Name == "Meta", 1800);
        tour.Frames(30);
        NameEntry(tour, LongestName, "window-name-entry");
        tour.Shot("game-hub");
        Screens(tour);
        MapTour.Run(tour);
        ChestTour.Run(tour);
        BattleTour.Run(tour);
        QuestTour.Run(tour);

        tour.Key(Key.Escape);
        tour.Until("the quit question", () => Open<AreYouSureWindow>() != null, 120);
        tour.Frames(40);
        tour.Shot("window-quit-question");
        var question = Open<AreYouSureWindow>()!;
        if (question.negativeButton is { } no)
        {
            tour.Tap(no.SceneObject);
            tour.Until("the question to close", () => Open<AreYouSureWindow>() == null, 120);
        }
        else
            tour.Check(false, "the quit question has a No button");
        ShopTour.Run(tour);
        ArmoryTour.Run(tour);
        TutorialTour.Run(tour);
        if (!road)
            return;
        HubTour.Run(tour);
        // Two whole fights in the window: the long road's, so that the short tour stays short.
        AbilityTour.Run(tour);
        // The last win's chest is taken before the quit, or it would stand over the next start's reward.
        HubTour.Settle(tour);
    }

    const string LongestName = "Maximilian Wolfe";

    /// <summary>A new hero is asked its name first: the name typed as long as the field takes it; false when no name was asked.</summary>
    internal static bool NameEntry(TourDriver tour, string name, string shot)
    {
        // The tour visits the screens; the meta tutorials' forced first fight would take their place.
        MetaLessons.Skip();
        // A hero without a name is asked for one however long the hub takes to ask; a named one is not.
        tour.Until(
            "the name window or a named hero",
            () =>
                Open<EnterNameWindow>() != null
                || Game.Progression.Player.MetaPlayer.local is { playerName.Length: > 0 },
            1800
        );
        if (Open<EnterNameWindow>() is not { } window)
            return false;
        tour.Frames(30);
        tour.Shot(shot);
        if (window.inputField is { } field && window.confirmButton is { } confirm)
        {
            // The longest name the field takes, so that wherever it is drawn the overlap check sees it at its widest.
            tour.Tap(field.SceneObject);
            tour.Type(
                field.CharacterLimit > 0 && field.CharacterLimit < name.Length
                    ? name[..field.CharacterLimit]
                    : name
            );
            tour.Frames(10);
            tour.Shot(shot + "-typed");
            tour.Tap(confirm.SceneObject);
            tour.Until("the name window to close", () => Open<EnterNameWindow>() == null, 120);
        }
        else
            tour.Check(false, "the name window has a field and a confirm button");
        tour.Frames(20);
        return true;
    }

    // Every hub screen by its button on the screen bar, then back to the main one by a swipe.
    static void Screens(TourDriver tour)
    {
        if (World.Find<ScreenButtonContainer>() is not { } bar)
        {
            tour.Check(false, "the hub has a screen bar");
            return;
        }
        foreach (var button in bar.buttons)
        {
            tour.Tap(button.SceneObject);
            tour.Until(
                "the " + button.targetScreen + " screen to take the focus",
                () => ScreenMgr.GetScreen(button.targetScreen) is { hasFocus: true },
                120
            );
            tour.Frames(10);
            tour.Shot("hub-" + button.targetScreen.ToString().ToLowerInvariant());
        }
        tour.Tap(bar.buttons[(int)ScreenID.Arena].SceneObject);
        tour.Until(
            "the arena screen",
            () => ScreenMgr.GetScreen(ScreenID.Arena) is { hasFocus: true },
            120
        );
        tour.Drag(new(120, 560), new(470, 560));
        tour.Until(
            "a swipe back to the main screen",
            () => ScreenMgr.GetScreen(ScreenID.Main) is { hasFocus: true },
            120
        );
    }
}
