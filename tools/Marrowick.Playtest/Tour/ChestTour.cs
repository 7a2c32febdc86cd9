using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Playtest.Fight;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// The chests by pointer: the slots on the main screen, two free chests after a long absence (one left by the back
/// key in mid-reveal, one tapped through to its summary), and the chest a won fight brings, offered and opened.
/// </summary>
static class ChestTour
{
    public static void Run(TourDriver tour)
    {
        // A new player may be led into the first fight before the hub stands.
        if (ScreenMgr.GetScreen(ScreenID.Main) is not { hasFocus: true })
        {
            tour.Check(false, "the chest stops start on the hub's main screen");
            return;
        }
        tour.Until(
            "the main screen",
            () => ScreenMgr.GetScreen(ScreenID.Main) is { hasFocus: true },
            240
        );
        tour.Until("a quiet queue", () => SequenceManager.Instance is { playing: false }, 600);
        tour.Frames(10);
        tour.Shot("hub-main-chest-slots");

        // Eight hours away fill the free slot.
        tour.Host.Ahead += TimeSpan.FromHours(8.5);
        var free = World.Find<MetaFreeChestSlotView>();
        tour.Until("two free chests", () => free?.GetObject() is { chestCount: 2 }, 240);
        tour.Frames(10);
        tour.Shot("hub-main-free-chests");

        var slot = free!.SceneObject;
        tour.Tap(MapTour.OnScreen(slot));
        tour.Tap(MapTour.OnScreen(slot));
        tour.Until("the opening", () => Open<OpenChestWindow>() != null, 120);
        tour.Check(free.GetObject()!.chestCount == 1, "a double tap opens one free chest");
        tour.Frames(50);
        tour.Shot("chest-opening-first-card");
        tour.Key(Key.Escape);
        tour.Until("the back key to close the opening", () => Open<OpenChestWindow>() == null, 120);

        tour.Tap(MapTour.OnScreen(slot));
        tour.Until("the second opening", () => Open<OpenChestWindow>() != null, 120);
        TapThrough(tour, "free");

        WonChest(tour);
    }

    // The first stage won by the fight bot; the queue offers its chest, which is opened and tapped through.
    static void WonChest(TourDriver tour)
    {
        FightScript.Play(
            new WindowFightDriver(tour.Host, tour.Runtime, tour),
            null,
            null,
            FightEnd.Win
        );
        tour.Until(
            "the won chest's offer",
            () =>
                Open<ChestWindow>() is { } w
                && w.openButton is { } b
                && b.SceneObject.ActiveInHierarchy,
            1800
        );
        tour.Frames(40);
        tour.Shot("window-chest-won");
        tour.Tap(Open<ChestWindow>()!.openButton!.SceneObject);
        tour.Until("the won chest's opening", () => Open<OpenChestWindow>() != null, 600);
        TapThrough(tour, "won");
        tour.Frames(30);
        tour.Shot("hub-main-after-chests");
    }

    /// <summary>Taps the reveal on, a picture of its second card and of the summary, then closes it.</summary>
    internal static void TapThrough(TourDriver tour, string name)
    {
        var window = Open<OpenChestWindow>()!;
        var middle = new Vector2(288, 520);
        tour.Frames(70);
        tour.Shot($"chest-opening-{name}-card");
        for (int i = 0; i < 40 && !window.closeOnNextTap; i++)
        {
            tour.Tap(middle);
            tour.Frames(80);
            if (i == 0)
                tour.Shot($"chest-opening-{name}-next-card");
        }
        tour.Frames(90);
        tour.Shot($"chest-opening-{name}-summary");
        tour.Tap(middle);
        tour.Until("the opening to close", () => Open<OpenChestWindow>() == null, 240);
    }
}
