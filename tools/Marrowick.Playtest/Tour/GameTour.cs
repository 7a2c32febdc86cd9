using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Settings;

namespace Marrowick.Playtest.Tour;

/// <summary>The game's own stops, as far as the game goes now: its first screens and the windows they open.</summary>
static class GameTour
{
    public static void Run(TourDriver tour)
    {
        tour.Frames(2);
        tour.Shot("game-start");
        tour.Until("the hub", () => Runtime.Current!.Scenes.Active?.Name == "Meta", 1800);
        tour.Frames(30);
        tour.Shot("game-hub");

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
        TutorialTour.Run(tour);
    }

    static T? Open<T>()
        where T : Window => WindowManager.InstanceOrNone?.GetOpenWindow<T>();
}
