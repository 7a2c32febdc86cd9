using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Armory;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Playtest.Tour;

/// <summary>The hero screen's armory: the figure between its slots, a selected card, the item, level-up and pick windows.</summary>
static class ArmoryTour
{
    public static void Run(TourDriver tour)
    {
        tour.Until(
            "the queue to finish",
            () =>
                Marrowick.Game.Framework.Sequences.SequenceManager.Instance
                    is not { playing: true },
            600
        );
        if (World.Find<ScreenButtonContainer>() is not { } bar)
            return;
        tour.Tap(bar.buttons[(int)ScreenID.Hero].SceneObject);
        tour.Until(
            "the hero screen",
            () => ScreenMgr.GetScreen(ScreenID.Hero) is { hasFocus: true },
            120
        );
        // A first visit glides up from the bottom.
        tour.Frames(90);
        tour.Shot("hero-armory");
        if (World.Find<Armory>() is not { } armory)
        {
            tour.Check(false, "the hero screen has an armory");
            return;
        }
        if (
            !armory.slotsView.TryGetValue(MetaItemType.MainHand, out var weapon)
            || weapon.itemView == null
        )
        {
            tour.Check(false, "the armory has a weapon slot with a card");
            return;
        }
        tour.Tap(Centre(weapon.itemView.SceneObject));
        tour.Frames(50);
        tour.Shot("hero-armory-weapon-selected");
        var card = weapon.itemView.Get<MetaItemViewSelectable>()!;
        tour.Check(card.selected, "a tap on the worn weapon selects its card");
        var open = card.upgradeButton is { SceneObject.ActiveInHierarchy: true } up
            ? up
            : card.viewButton;
        if (open != null)
        {
            tour.Tap(Centre(open.SceneObject));
            tour.Until("the item window", () => Open<ItemWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-item");
            var window = Open<ItemWindow>()!;
            if (window.upgradeButton is { Interactable: true } pay)
            {
                tour.Tap(pay.SceneObject);
                tour.Until("the level-up window", () => Open<ItemLevelUpWindow>() != null, 120);
                tour.Frames(50);
                tour.Shot("window-item-level-up-drain");
                tour.Frames(360);
                tour.Shot("window-item-level-up");
                if (Open<ItemLevelUpWindow>() is { closeButtons: [var ok, ..] })
                    tour.Tap(ok.SceneObject);
                tour.Until(
                    "the level-up window to close",
                    () => Open<ItemLevelUpWindow>() == null,
                    240
                );
                tour.Frames(30);
                tour.Shot("window-item-upgraded");
            }
            if (Open<ItemWindow>() is { closeButtons: [var close, ..] })
                tour.Tap(close.SceneObject);
            tour.Until("the item window to close", () => Open<ItemWindow>() == null, 120);
        }
        tour.Frames(20);
        if (!card.selected)
            tour.Tap(Centre(weapon.itemView.SceneObject));
        tour.Frames(30);
        if (card.swapButton is { } swap)
        {
            tour.Tap(Centre(swap.SceneObject));
            tour.Until("the pick window", () => Open<PickItemWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-pick-item");
            tour.Key(Engine.Input.Key.Escape);
            tour.Until("the pick window to close", () => Open<PickItemWindow>() == null, 120);
        }
        tour.Frames(20);
        tour.Drag(new(288, 200), new(288, 700));
        tour.Frames(60);
        tour.Shot("hero-armory-grids");
        tour.Drag(new(288, 900), new(288, 200));
        tour.Frames(60);
        tour.Tap(bar.buttons[(int)ScreenID.Main].SceneObject);
        tour.Until(
            "the main screen",
            () => ScreenMgr.GetScreen(ScreenID.Main) is { hasFocus: true },
            120
        );
    }

    // A hub screen's controls stand in world space: the hub camera puts them on the screen.
    static Vector2 Centre(SceneObject target)
    {
        var at = TourDriver.Centre(target);
        if (target.FindInParents<FullScreenCanvas>() != null && Camera.Main is { } camera)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            target.Rect!.GetWorldCorners(corners);
            var c = camera.WorldToScreenPoint((corners[0] + corners[2]) / 2);
            at = new Vector2(c.X, c.Y);
        }
        return at;
    }

    static T? Open<T>()
        where T : Window => WindowManager.InstanceOrNone?.GetOpenWindow<T>();
}
