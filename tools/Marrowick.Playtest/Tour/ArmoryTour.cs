using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Armory;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>The hero screen's armory: the figure between its slots, a selected card, the item, level-up and pick windows.</summary>
static class ArmoryTour
{
    public static void Run(TourDriver tour)
    {
        tour.UntilQuietQueue();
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
        // The slot whose item has the cards for its next level, else the weapon's.
        MetaItemSlotView? weapon = null;
        foreach (var view in armory.slotsView.Values)
            if (
                view.GetMetaItem() is { } shown
                && view.itemView is { SceneObject.ActiveInHierarchy: true }
                && shown.level < shown.GetMaxItemLevel()
                && shown.count >= shown.GetCardsNumRequiredToUpdate()
            )
                weapon = view;
        if (weapon == null)
            armory.slotsView.TryGetValue(MetaItemType.MainHand, out weapon);
        if (weapon?.itemView == null)
        {
            tour.Check(false, "the armory has a slot with a card");
            return;
        }
        tour.Tap(MapTour.OnScreen(weapon.itemView.SceneObject));
        tour.Frames(50);
        tour.Shot("hero-armory-card-selected");
        var card = weapon.itemView.Get<MetaItemViewSelectable>()!;
        tour.Check(card.selected, "a tap on a worn item selects its card");
        var open = card.upgradeButton is { SceneObject.ActiveInHierarchy: true } up
            ? up
            : card.viewButton;
        if (open != null)
        {
            tour.Tap(MapTour.OnScreen(open.SceneObject));
            tour.Until("the item window", () => Open<ItemWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-item");
            var window = Open<ItemWindow>()!;
            if (window.upgradeButton is { Interactable: true } pay)
            {
                tour.Tap(pay.SceneObject);
                tour.Until("the level-up window", () => Open<ItemLevelUpWindow>() != null, 120);
                // Half way through the bar's drain, the card flashing and its level badge popping.
                tour.Frames(34);
                tour.ShotInMotion("window-item-level-up-drain");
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
        // A swap of the armour for another one found, as the shop's card offers give.
        if (
            armory.slotsView.TryGetValue(MetaItemType.Torso, out var torso)
            && torso.itemView is { } worn
        )
        {
            var armour = worn.Get<MetaItemViewSelectable>()!;
            if (!armour.selected)
                tour.Tap(MapTour.OnScreen(worn.SceneObject));
            tour.Frames(30);
            if (armour.swapButton is { } swap)
            {
                tour.Tap(MapTour.OnScreen(swap.SceneObject));
                tour.Until("the pick window", () => Open<PickItemWindow>() != null, 120);
                tour.Frames(40);
                tour.Shot("window-pick-item");
                var pick = Open<PickItemWindow>()!;
                if (pick.container is { contents: [var first, ..] })
                {
                    tour.Tap(first.SceneObject);
                    tour.Until(
                        "the pick window to close",
                        () => Open<PickItemWindow>() == null,
                        120
                    );
                    tour.Frames(60);
                    tour.Shot("hero-armory-swapped");
                }
                else
                {
                    tour.Key(Engine.Input.Key.Escape);
                    tour.Until(
                        "the pick window to close",
                        () => Open<PickItemWindow>() == null,
                        120
                    );
                }
            }
        }
        BackSelected(tour, armory);
        tour.Frames(20);
        tour.Drag(new(288, 200), new(288, 700));
        tour.Frames(60);
        tour.Shot("hero-armory-grids");
        // On to the list's end, where its back button leads to the map.
        var scroll = armory.Get<Engine.Ui.Scroll.ScrollView>();
        // A fling carries less far when frames come slowly, and a drag a card takes moves nothing; the wheel then
        // scrolls, as a mouse's would.
        float wheel = -3;
        for (int i = 0; i < 30 && scroll is { VerticalNormalisedPosition: > 0.01f }; i++)
        {
            float before = scroll.VerticalNormalisedPosition;
            tour.Drag(new(288, 900), new(288, 200));
            tour.Frames(40);
            if (scroll.VerticalNormalisedPosition < before - 0.001f)
                continue;
            tour.Wheel(new(288, 600), wheel);
            tour.Frames(20);
            if (scroll.VerticalNormalisedPosition >= before - 0.001f)
                wheel = -wheel;
        }
        tour.Frames(40);
        tour.Shot("hero-armory-back");
        if (
            World.Find<ArmoryBackButton>() is { } back
            && MapTour.OnScreen(back.SceneObject) is { Y: > 80 and < 930 } at
        )
            tour.Tap(at);
        else
        {
            tour.Check(false, "the armory scrolls to its end and its back button");
            tour.Tap(bar.buttons[(int)ScreenID.Main].SceneObject);
        }
        tour.Until(
            "the main screen",
            () => ScreenMgr.GetScreen(ScreenID.Main) is { hasFocus: true },
            120
        );
    }

    // The Back slot's item tapped: its card selected, and the figure turned to show what hangs on its back.
    static void BackSelected(TourDriver tour, Armory armory)
    {
        if (
            !armory.slotsView.TryGetValue(MetaItemType.Back, out var back)
            || back.itemView is not { SceneObject.ActiveInHierarchy: true } worn
        )
        {
            // The Back slot shows an item only once the hero wears one; a new hero's classes have none.
            Verb.Say("  no item worn on the back: no Back-slot selection to show");
            return;
        }
        var card = worn.Get<MetaItemViewSelectable>()!;
        if (!card.selected)
            tour.Tap(MapTour.OnScreen(worn.SceneObject));
        tour.Frames(60);
        tour.Check(card.selected, "a tap on the Back slot's item selects its card");
        tour.Shot("hero-armory-back-selected");
    }

    // The archer turned to show the quiver on his back, as his charm's slot shows it: first at rest, then with the
    // back layers lifting the arms clear of it.
    static void QuiverShown(TourDriver tour)
    {
        var archer = World
            .FindAll<Engine.Animation.Animator>()
            .Find(a => a.Enabled && a.Controller?.Name == "hero " + SkeletonVariant.Archer);
        if (archer is not { } animator)
        {
            tour.Check(false, "the archer's close up has his animator");
            return;
        }
        var figure = animator.Transform;
        figure.Rotation *= System.Numerics.Quaternion.CreateFromAxisAngle(
            System.Numerics.Vector3.UnitY,
            MathF.PI * 150f / 180f
        );
        tour.Frames(20);
        tour.Shot("hero-archer-back");
        animator.SetInteger("slotType", (int)Game.Progression.Items.MetaItemType.Misc);
        tour.Frames(30);
        tour.Check(
            animator.GetLayerWeight(1) == 1f,
            "the archer's back layers lift for his quiver"
        );
        tour.Shot("hero-archer-back-shown");
    }

    /// <summary>The heroes' stop: all five in full gear side by side, then each class close up.</summary>
    public static Action Heroes(Runtime runtime, TourDriver tour, string assets)
    {
        Content.Theme.UiTheme.Install(runtime, assets);
        runtime.Scenes.Register(
            new SceneDefinition("Heroes", scene => Gallery.Heroes.Build(scene))
        );
        for (int i = 0; i < Content.Models.Hero.HeroLook.Classes.Count; i++)
        {
            int focus = i;
            runtime.Scenes.Register(
                new SceneDefinition("Hero " + i, scene => Gallery.Heroes.Build(scene, focus: focus))
            );
        }
        runtime.Scenes.LoadAsync("Heroes");
        return () =>
        {
            tour.Until("the heroes", () => runtime.Scenes.Active?.Name == "Heroes", 600);
            tour.Frames(60);
            tour.Shot("heroes");
            var looks = Content.Models.Hero.HeroLook.Classes;
            for (int i = 0; i < looks.Count; i++)
            {
                string name = "Hero " + i;
                runtime.Scenes.LoadAsync(name);
                tour.Until(
                    "the " + looks[i].Class + " close up",
                    () => runtime.Scenes.Active?.Name == name,
                    600
                );
                tour.Frames(50);
                tour.Shot("hero-" + looks[i].Class.ToString().ToLowerInvariant());
                if (looks[i].Class == Game.Progression.Items.MetaClass.Archer)
                    QuiverShown(tour);
            }
        };
    }
}
