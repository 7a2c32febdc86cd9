using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Campaign;

sealed partial class CampaignRun
{
    // The buttons that take what a window offers, in the order they are preferred.
    static readonly string[] Takers =
    [
        "Collect",
        "Open",
        "Great!",
        "Continue",
        "Got it",
        "Complete",
        "OK",
    ];

    /// <summary>Chests opened from the main screen's slots.</summary>
    public int ChestsOpened { get; private set; }

    void TakeWhatIsOffered() => TakeWhatIsOffered(d);

    /// <summary>Plays the hub's queue to its end, taking every chest, reward and notice by its window's button.</summary>
    internal static void TakeWhatIsOffered(FightDriver d)
    {
        for (int taps = 0; taps < 200; taps++)
        {
            d.Frames(30);
            var open = WindowManager.InstanceOrNone?.opened;
            if (open is not { Count: > 0 })
            {
                if (SequenceManager.InstanceOrNone is not { playing: true })
                    return;
                continue;
            }
            // The fight bot names a new hero itself.
            if (open[^1] is Game.Screens.Player.EnterNameWindow)
                return;
            // A lesson that opens a location's window hands it to the fight bot, which picks the stage from it.
            if (open[^1] is Game.Screens.Map.LocationWindow)
                return;
            // A window without such a button (the chest's opening, a story) moves on at a tap anywhere.
            if (Taker(open[^1].SceneObject) is { } target)
                d.Tap(Tour.MapTour.OnScreen(target));
            else
                d.Tap(new Vector2(288, 512));
        }
        throw new InvalidOperationException(
            $"The hub's windows kept coming for 200 taps: {string.Join(", ", WindowManager.InstanceOrNone?.opened.Select(w => w.GetType().Name) ?? [])}"
        );
    }

    static SceneObject? Taker(SceneObject window)
    {
        var buttons = window.FindAllInChildren<Button>();
        foreach (var name in Takers)
        foreach (var b in buttons)
            if (b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy && b.Interactable)
                return b.SceneObject;
        return null;
    }

    /// <summary>Taps every slot on the main screen that holds a chest to open or to start unlocking, and takes what comes.</summary>
    void OpenChests()
    {
        StageRoads.ToScreen(d, ScreenID.Main);
        for (int round = 0; round < 12; round++)
        {
            if (ReadySlot() is not { } slot)
                return;
            d.Tap(Tour.MapTour.OnScreen(slot.SceneObject));
            d.Frames(20);
            ChestsOpened++;
            TakeWhatIsOffered();
        }
    }

    // A slot a tap now opens, or sets unlocking: free chests, the victory chest, a won chest's slot.
    static Component? ReadySlot()
    {
        foreach (var free in World.FindAll<MetaFreeChestSlotView>())
            if (free.GetObject() is { chestCount: > 0 } && free.SceneObject.ActiveInHierarchy)
                return free;
        foreach (var victory in World.FindAll<MetaVictoryChestSlotView>())
            if (
                victory.GetObject() is { state: MetaVictoryChestSlotState.WithChest }
                && victory.SceneObject.ActiveInHierarchy
            )
                return victory;
        foreach (var reward in World.FindAll<MetaRewardChestSlotView>())
            if (
                reward.GetObject()
                    is { state: MetaRewardChestSlotState.WithOpenChest }
                        or { state: MetaRewardChestSlotState.WithChest, ableToUnlock: true }
                && reward.SceneObject.ActiveInHierarchy
            )
                return reward;
        return null;
    }
}
