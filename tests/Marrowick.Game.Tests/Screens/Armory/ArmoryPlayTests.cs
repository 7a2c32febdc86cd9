/*
 * Plays the armory as a user would, with taps, drags, wheel turns and the back key, then checks
 * both the model and what is on screen. Each test opens its own ArmoryScreen, whose callback sets
 * up items and currency before the hero screen is shown, so the first build already reflects them.
 * Changes take frames to arrive, hence the Step and WaitUntil calls between an input and its
 * assertions. The model behind Meta.Instance, the selected card and Time.Scale are static state,
 * reached by tests and game alike.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Armory;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Game.Visuals.Hero;
using static Marrowick.Game.Tests.Screens.Armory.ArmoryScreen;

namespace Marrowick.Game.Tests.Screens.Armory;

public class ArmoryPlayTests
{
    /// <summary>
    /// Follows one purchase from end to end: the upgrade opens the coin offer, the offer tops the
    /// coins up, and only a further tap on upgrade pays and levels the weapon.
    /// </summary>
    [Fact]
    public void An_upgrade_short_of_coins_buys_them_then_pays_once_however_often_it_is_tapped()
    {
        using var armory = new ArmoryScreen(a =>
        {
            Item("Item_PaladinWeapon").count = 5;
            a.Hub.Coins.count = 3;
            a.Hub.Gems.count = 100;
        });
        var weapon = Item("Item_PaladinWeapon");
        var hub = armory.Hub;
        var card = armory.SlotCard(MetaItemType.MainHand);
        hub.Tap(card);
        hub.Tap(Selectable(card).upgradeButton!);
        var window = hub.Open<ItemWindow>()!;
        // Both prices are read while the weapon is at level 1, because after the upgrade the same
        // calls answer for the next level.
        int cost = weapon.GetCoinsRequiredToUpdate();
        int cards = weapon.GetCardsNumRequiredToUpdate();
        var statsBefore = window
            .statsContainer!.Lines()
            .Select(l => l.statValueText!.Text)
            .ToList();
        // A "<color" tag in a stat's text marks the gain the next level would bring; at the top
        // level no line has one.
        Assert.Contains(statsBefore, t => t.Contains("<color", StringComparison.Ordinal));

        hub.Tap(window.upgradeButton!);
        var offer = hub.Open<NotEnoughCoinsWindow>()!;
        // The offer covers just the shortfall: with 3 coins in hand it sells cost - 3, which
        // brings the count to exactly cost and lets the upgrade leave 0.
        Assert.Equal((30, cost - 3), (offer.requiredGems, offer.coinsToBuy));
        hub.Tap(offer.buyButton!);
        hub.Game.WaitUntil(() => hub.Open<NotEnoughCoinsWindow>() == null);
        Assert.Same(window, hub.Open<ItemWindow>());
        Assert.Equal(cost, hub.Coins.count);

        // A double tap: the second lands on the level-up, springing in over the window, and pays nothing; around
        // the box it may hurry the presentation.
        var at = HubGame.CentreOf(window.upgradeButton!);
        hub.Game.Tap(at);
        hub.Game.Tap(at);
        hub.Game.Step(5);
        Assert.NotNull(hub.Open<ItemLevelUpWindow>());
        Assert.Equal((2, 0, 5 - cards), (weapon.level, hub.Coins.count, weapon.count));
        // This is a lower bound, not an equality, because the second tap may already have hurried
        // the presentation.
        Assert.True(Time.Scale >= ItemLevelUpWindow.SequenceScale, "the presentation plays");

        // The back key closes the presentation early and puts the game's speed back.
        hub.Game.PressKey(Key.Escape);
        hub.Game.WaitUntil(() => hub.Open<ItemLevelUpWindow>() == null);
        // Time.Scale applies to the whole game, so a presentation that ended without restoring 1
        // would leave everything after it running at the wrong speed.
        Assert.Equal(1f, Time.Scale);
        hub.Game.Step(3);
        Assert.Equal("Level 2", window.itemView!.levelText!.Text);
        Assert.Equal((2, 0), (weapon.level, hub.Coins.count));
    }

    /// <summary>
    /// The context is first shown to point at this armory, so that finding it null after closing
    /// proves it was cleared and not merely never set.
    /// </summary>
    [Fact]
    public void A_closed_item_window_keeps_nothing_of_the_armory_it_was_opened_from()
    {
        using var armory = new ArmoryScreen(_ => Item("Item_PaladinWeapon").count = 5);
        var hub = armory.Hub;
        var card = armory.SlotCard(MetaItemType.MainHand);
        hub.Tap(card);
        hub.Tap(Selectable(card).upgradeButton!);
        var window = hub.Open<ItemWindow>()!;
        Assert.Same(armory.Armory, window.itemContext!.armory);
        hub.Game.PressKey(Key.Escape);
        hub.Game.WaitUntil(() => hub.Open<ItemWindow>() == null);
        // The game keeps the window for its life; the armory is the hub's, which a fight unloads.
        Assert.Null(window.itemContext);
        Assert.Null(window.context);
    }

    [Fact]
    public void The_level_up_plays_through_and_the_next_step_button_hurries_it()
    {
        using var armory = new ArmoryScreen(a =>
        {
            Item("Item_PaladinWeapon").count = 5;
            a.Hub.Coins.count = 1000;
        });
        var hub = armory.Hub;
        hub.Tap(armory.SlotCard(MetaItemType.MainHand));
        hub.Tap(Selectable(armory.SlotCard(MetaItemType.MainHand)).upgradeButton!);
        hub.Tap(hub.Open<ItemWindow>()!.upgradeButton!);
        var levelUp = hub.Open<ItemLevelUpWindow>()!;
        // The presentation opens on the old level although the upgrade is already paid; the label
        // turns to level 2 while it plays.
        Assert.Equal("Level 1", levelUp.levelText!.Text);
        // Around the box, where nothing else takes the tap.
        hub.Game.Tap(new(24, 24));
        hub.Game.Step(2);
        Assert.Equal(ItemLevelUpWindow.HurryScale, Time.Scale);
        // The speed returning to 1 serves as the signal that the sequence has run out, so the
        // final label, bar and button are read only after it.
        hub.Game.WaitUntil(() => Time.Scale == 1f, timeout: 10);
        Assert.Equal("Level 2", levelUp.levelText.Text);
        // The drained bar reads as the card does: the cards left towards level 3.
        var weapon = Item("Item_PaladinWeapon");
        Assert.Equal(
            $"{weapon.count}/{weapon.GetCardsNumRequiredToUpdate()}",
            levelUp.itemLevelBar!.barLabel!.Text
        );
        // The close button fades in, so its alpha is compared to two decimals and not exactly.
        Assert.Equal(1f, levelUp.closeButton!.Alpha, 2);
        Assert.All(levelUp.statsContainer!.Lines(), l => Assert.True(l.SceneObject.ActiveSelf));
        hub.Tap(levelUp.closeButtons[0]);
        hub.Game.WaitUntil(() => hub.Open<ItemLevelUpWindow>() == null);
        Assert.NotNull(hub.Open<ItemWindow>());
    }

    [Fact]
    public void At_the_top_level_the_item_window_shows_no_gains_no_price_and_no_bar()
    {
        using var armory = new ArmoryScreen(_ =>
        {
            var weapon = Item("Item_PaladinWeapon");
            // The level comes from the item's own maximum and 50 cards stay in hand, so the bar
            // and the upgrade are missing because of the level, not for want of cards.
            weapon.level = weapon.GetMaxItemLevel();
            weapon.count = 50;
        });
        var hub = armory.Hub;
        var card = armory.SlotCard(MetaItemType.MainHand);
        hub.Tap(card);
        Assert.False(Selectable(card).upgradeButton!.SceneObject.ActiveSelf);
        // With the card's upgrade button hidden, the view button is the way into the window.
        hub.Tap(Selectable(card).viewButton!);
        var window = hub.Open<ItemWindow>()!;
        Assert.False(window.levelBar!.SceneObject.ActiveSelf);
        Assert.False(window.upgradeButton!.Interactable);
        Assert.Equal(window.maxLevelText, window.upgradeCost!.Text);
        Assert.DoesNotContain(
            window.statsContainer!.Lines(),
            l => l.statValueText!.Text.Contains("<color", StringComparison.Ordinal)
        );

        // The same window for an item below its top level has its bar again.
        hub.Game.PressKey(Key.Escape);
        hub.Game.WaitUntil(() => hub.Open<ItemWindow>() == null);
        hub.Tap(armory.SlotCard(MetaItemType.Torso));
        hub.Tap(Selectable(armory.SlotCard(MetaItemType.Torso)).viewButton!);
        Assert.True(hub.Open<ItemWindow>()!.levelBar!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Use_wears_a_found_item_dresses_the_figure_in_it_and_selects_its_slot()
    {
        using var armory = new ArmoryScreen(_ =>
        {
            // A found item goes into its empty slot by itself; here the player took it off again.
            Item("Item_PaladinCharm").found = true;
            Slot(MetaItemType.Misc).item = null;
        });
        var charm = Item("Item_PaladinCharm");
        var hub = armory.Hub;
        // Taken before the charm is worn, to be compared with the stats afterwards.
        var health = MetaPlayer.local!.stats;
        Assert.DoesNotContain(armory.Parts(), p => p.Slot == MetaItemType.Misc);
        var card = armory.GridCard(charm)!;
        // The grids stand under the class panel.
        hub.Game.Drag(new(288, 200), new(288, 800));
        hub.Game.Step(40);

        hub.Tap(card);
        var use = Selectable(card).useButton!;
        // The position is read once, so both taps strike the same point even if the card moves
        // after the first; the second must not undo or repeat the use.
        var at = HubGame.CentreOf(use);
        hub.Game.Tap(at);
        hub.Game.Tap(at);
        // Use does not put the item on at once: the armory scrolls back to its top first, so the
        // test waits for the model to change.
        hub.Game.WaitUntil(() => charm.IsWorn());
        hub.Game.Step(10);

        Assert.Same(charm, Slot(MetaItemType.Misc).item);
        // A worn item leaves its grid, so the lookup finds no card; the charm is now shown by the
        // slot's card, which is the one selected.
        Assert.Null(armory.GridCard(charm));
        Assert.Same(charm, MetaItemViewSelectable.GetSelectedItem());
        Assert.Contains(armory.Parts(), p => p.Slot == MetaItemType.Misc);
        Assert.NotEqual(health, MetaPlayer.local!.stats);
    }

    /// <summary>
    /// Guards against selecting a card that is already selected: a second lift would add to the
    /// first, and the one tap that sets the card down would then leave it off its resting place.
    /// </summary>
    [Fact]
    public void A_slot_card_selected_again_lifts_once_and_a_tap_sets_it_back_in_place()
    {
        using var armory = new ArmoryScreen(_ => Item("Item_PaladinWeaponRare").found = true);
        var hub = armory.Hub;
        var oathkeeper = Item("Item_PaladinWeaponRare");
        var slot = armory.SlotCard(MetaItemType.MainHand);
        // The local position is unaffected by scrolling and records where the card rests; the
        // screen height on the next line tells later when the armory is back at its top.
        var rest = slot.Transform.LocalPosition;
        float top = HubGame.CentreOf(slot).Y;
        var card = armory.GridCard(oathkeeper)!;
        // The sword's grid just in view at the bottom, its slot's card just out of it at the top.
        for (int i = 0; i < 20 && HubGame.CentreOf(card).Y < 150; i++)
        {
            hub.Game.Wheel(new(288, 512), -1);
            hub.Game.Step(20);
        }

        // A quick player: the sword's Use, then its slot's card the moment the armory is back at the top, before the
        // use puts the sword in. The use ends by selecting the slot whose card the player already has up.
        hub.Tap(card);
        hub.Game.Tap(HubGame.CentreOf(Selectable(card).useButton!));
        hub.Game.WaitUntil(() => MathF.Abs(HubGame.CentreOf(slot).Y - top) < 0.5f, timeout: 1);
        // Confirms that the tap below really falls between the scroll's end and the moment the
        // sword is put on; otherwise the test would not exercise the overlap.
        Assert.False(oathkeeper.IsWorn());
        hub.Game.Tap(HubGame.CentreOf(slot));
        Assert.True(Selectable(slot).selected);
        hub.Game.WaitUntil(() => oathkeeper.IsWorn());
        hub.Game.Step(30);
        // The use has ended by selecting this slot again, and the card must still be up: selecting
        // is not a toggle here, unlike a tap.
        Assert.True(Selectable(slot).selected);

        hub.Tap(slot);
        Assert.False(Selectable(slot).selected);
        Assert.Equal(rest, slot.Transform.LocalPosition);
    }

    [Fact]
    public void A_highlight_taken_off_as_the_hero_leaves_sight_is_gone_when_he_is_back()
    {
        using var armory = new ArmoryScreen(_ =>
        {
            Item("Class_Archer").found = true;
            Slot(MetaItemType.SetItem).item = Item("Class_Archer");
            // The slot is emptied last, because a found item goes into its empty slot by itself
            // and would fill it again.
            Item("Item_ArcherCharm").found = true;
            Slot(MetaItemType.Misc).item = null;
        });
        var hub = armory.Hub;
        var figure = armory.Figure;
        // Worn from its grid card, the archer's charm has its slot selected: the figure turns far round to show it,
        // the rest of it dimmed.
        var card = armory.GridCard(Item("Item_ArcherCharm"))!;
        hub.Game.Drag(new(288, 200), new(288, 800));
        hub.Game.Step(40);
        hub.Tap(card);
        hub.Tap(Selectable(card).useButton!);
        hub.Game.WaitUntil(() => figure.SelectedItem == MetaItemType.Misc);
        hub.Game.Step(40);

        // A swipe to the map: its press takes the selection off while the screen, the figure with it, slides away.
        hub.Game.Drag(new(470, 560), new(120, 560));
        hub.Game.WaitUntil(() => ScreenMgr.GetScreen(ScreenID.Main) is { hasFocus: true });
        Assert.Null(MetaItemViewSelectable.selectedItemView);
        hub.GoTo(ScreenID.Hero);
        hub.Game.Step(40);

        // Three traces of the highlight must be gone: the selected slot, the fade on each renderer
        // and the turn. The angle is folded into -180..180 before it is compared, so 359.98 counts
        // as -0.02 and passes as facing front.
        Assert.Null(figure.SelectedItem);
        foreach (var mesh in figure.CreatedRenderers)
            Assert.Equal(0f, mesh.PropertyBlock.GetFloat(HeroMesh.FadedParam));
        // Facing front again, not stopped part way round.
        Assert.Equal(0f, MathF.IEEERemainder(figure.Transform.EulerAngles.Y, 360f), 1);
    }

    [Fact]
    public void The_back_layers_rest_until_the_archer_s_quiver_is_shown_and_drop_when_another_slot_is()
    {
        using var armory = ArcherWithQuiver();
        var hub = armory.Hub;
        var animator = armory.Figure.Get<Engine.Animation.Animator>()!;
        (float, float) Back() => (animator.GetLayerWeight(1), animator.GetLayerWeight(2));
        // The archer already wears the quiver here, so wearing it is not enough to raise layers 1
        // and 2; its slot has to be selected.
        Assert.Equal((0f, 0f), Back());

        hub.Tap(armory.SlotCard(MetaItemType.Misc));
        hub.Game.WaitUntil(() => armory.Figure.SelectedItem == MetaItemType.Misc);
        Assert.Equal((1f, 1f), Back());

        hub.Tap(armory.SlotCard(MetaItemType.MainHand));
        hub.Game.WaitUntil(() => armory.Figure.SelectedItem == MetaItemType.MainHand);
        Assert.Equal((0f, 0f), Back());
        // The message is compared as a whole, so the spelling here has to match the logged text
        // exactly.
        Assert.Contains(hub.Game.Logged, l => l.Message == "BackLayerTurnedOf");
    }

    [Fact]
    public void The_stand_light_s_shadow_stays_thrown_towards_the_viewer_while_the_figure_turns_round()
    {
        using var armory = ArcherWithQuiver();
        var hub = armory.Hub;
        var figure = armory.Figure.Transform;
        // The shadow hangs under the figure and would swing round with it unless something holds
        // it still, which is why world positions are compared.
        var cast = figure.Find("Cast shadow")!.Find("Shadow")!;
        var camera = figure
            .SceneObject.FindInParents<Game.Visuals.Hero.GearFlash>()!
            .Transform.Find("Hero camera")!;
        // Kept from before the turn. The two checks that follow place shadow and camera on the
        // same side of the figure, towards smaller Z.
        var rest = cast.Position;
        // Thrown from the feet towards the stand's camera.
        Assert.True(cast.Position.Z < figure.Position.Z);
        Assert.True(camera.Position.Z < figure.Position.Z);

        hub.Tap(armory.SlotCard(MetaItemType.Misc));
        hub.Game.WaitUntil(() => armory.Figure.SelectedItem == MetaItemType.Misc);
        // The angle below is folded and made positive, so a turn of 200 degrees reads as 160 and
        // either direction of turning passes.
        hub.Game.Step(2);

        // The figure shows its back, far round; the shadow has not moved with it.
        Assert.InRange(MathF.Abs(MathF.IEEERemainder(figure.EulerAngles.Y, 360f)), 90f, 180f);
        // A small distance is allowed for rounding, since the shadow's world position is worked
        // out through a parent that has turned.
        Assert.True(
            System.Numerics.Vector3.Distance(rest, cast.Position) < 0.01f,
            $"{rest} -> {cast.Position}"
        );
    }

    [Fact]
    public void The_stand_lights_every_part_of_the_figure_itself_and_a_new_part_joins_it()
    {
        using var armory = new ArmoryScreen();
        var hub = armory.Hub;
        var light = armory.Figure.FindInParents<Game.Visuals.Lighting.HeroLightManager>()!;
        Assert.Equal(Game.Visuals.Lighting.HeroLightManager.Mode.RegisteredRenderers, light.m_Mode);
        // Run once for the first figure and once for the rebuilt one. The frames let parts
        // register before the list is copied, and the check for a non-empty figure keeps the loop
        // from passing with nothing to look at.
        void AllLit()
        {
            hub.Game.Step(3);
            var lit = light.AffectedRenderers.Select(r => r.renderer).ToList();
            Assert.NotEmpty(armory.Figure.CreatedRenderers);
            foreach (var part in armory.Figure.CreatedRenderers)
            {
                Assert.Contains(part, lit);
                // Its own value, not the valley's, and no haze.
                Assert.Equal(
                    light.m_druskLight.HeroAmbient,
                    part.Material!.GetColour("Fancy_HeroAmbientLight")
                );
                Assert.True(part.Material.IsKeywordEnabled("FANCY_FOG_DISABLED"));
            }
        }
        AllLit();

        // A class worn anew rebuilds the figure: the new parts register, the old ones leave.
        Item("Class_Druid").found = true;
        Slot(MetaItemType.SetItem).item = Item("Class_Druid");
        hub.Game.Step(10);
        AllLit();
        // AllLit shows that the new parts are registered; the equal count shows that none of the
        // old ones stayed behind. Destroyed renderers are left out of the figure's side of the
        // count.
        Assert.Equal(
            armory.Figure.CreatedRenderers.Count(r => r.Exists()),
            light.AffectedRenderers.Count
        );
    }

    [Fact]
    public void Swap_lists_only_found_unworn_items_of_the_kind_and_wears_the_one_tapped()
    {
        using var armory = new ArmoryScreen(_ =>
        {
            // Sets up the cases the window must tell apart: the druid's weapon is found and
            // unworn, the archer's is not found, and the paladin's is the one being worn.
            Item("Item_DruidWeapon").found = true;
            Item("Item_ArcherWeapon").found = false;
        });
        var (paladin, druid, archer) = (
            Item("Item_PaladinWeapon"),
            Item("Item_DruidWeapon"),
            Item("Item_ArcherWeapon")
        );
        var hub = armory.Hub;
        var before = armory.Parts().Find(p => p.Slot == MetaItemType.MainHand).Mesh;
        var card = armory.SlotCard(MetaItemType.MainHand);
        hub.Tap(card);
        hub.Tap(Selectable(card).swapButton!);
        var pick = hub.Open<PickItemWindow>()!;
        var offered = pick.container!.contents.Select(v => v.GetObject()).ToList();
        // The offer goes by kind of item and not by class: a paladin may pick the druid's weapon
        // here, although the grids would not show it to him.
        Assert.Contains(druid, offered);
        Assert.DoesNotContain(paladin, offered);
        Assert.DoesNotContain(archer, offered);

        var druidCard = pick.container.contents.First(v => v.GetObject() == druid);
        var at = HubGame.CentreOf(druidCard);
        hub.Game.Tap(at);
        hub.Game.Tap(at);
        hub.Game.WaitUntil(() => hub.Open<PickItemWindow>() == null);
        hub.Game.Step(10);

        Assert.Same(druid, Slot(MetaItemType.MainHand).item);
        // Unlike Use, which ends with the slot selected, a swap leaves nothing selected.
        Assert.Null(MetaItemViewSelectable.selectedItemView);
        Assert.NotEqual(before, armory.Parts().Find(p => p.Slot == MetaItemType.MainHand).Mesh);
        // The weapon taken off is back in its grid.
        Assert.NotNull(armory.GridCard(paladin));
    }

    /// <summary>
    /// Leaving without a choice has to keep the worn item and also drop the selection that opened
    /// the window.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_pick_window_without_wearing_anything()
    {
        using var armory = new ArmoryScreen(_ => Item("Item_DruidWeapon").found = true);
        var hub = armory.Hub;
        var worn = Slot(MetaItemType.MainHand).item;
        var card = armory.SlotCard(MetaItemType.MainHand);
        hub.Tap(card);
        hub.Tap(Selectable(card).swapButton!);
        hub.Game.PressKey(Key.Escape);
        hub.Game.WaitUntil(() => hub.Open<PickItemWindow>() == null);
        Assert.Same(worn, Slot(MetaItemType.MainHand).item);
        Assert.Null(MetaItemViewSelectable.selectedItemView);
    }

    /// <summary>
    /// Opens the window twice on the same slot, first with nothing to offer and then with one
    /// weapon, so a hint that was shown once and never hidden again would be caught.
    /// </summary>
    [Fact]
    public void With_nothing_else_found_the_pick_window_says_so_and_the_hint_goes_once_there_is()
    {
        using var armory = new ArmoryScreen(_ => Item("Item_DruidWeapon").found = false);
        var hub = armory.Hub;
        var worn = Slot(MetaItemType.MainHand).item;
        var card = armory.SlotCard(MetaItemType.MainHand);
        hub.Tap(card);
        hub.Tap(Selectable(card).swapButton!);
        var pick = hub.Open<PickItemWindow>()!;
        Assert.Empty(pick.container!.contents);
        Assert.True(pick.emptyHint!.ActiveInHierarchy);
        hub.Game.PressKey(Key.Escape);
        hub.Game.WaitUntil(() => hub.Open<PickItemWindow>() == null);
        Assert.Same(worn, Slot(MetaItemType.MainHand).item);

        Item("Item_DruidWeapon").found = true;
        hub.Game.Step(5);
        // Closing the window took the selection off, so this tap selects the card again and brings
        // its swap button back instead of letting the card go.
        hub.Tap(card);
        hub.Tap(Selectable(card).swapButton!);
        pick = hub.Open<PickItemWindow>()!;
        Assert.NotEmpty(pick.container!.contents);
        Assert.False(pick.emptyHint!.ActiveInHierarchy);
    }

    [Fact]
    public void The_sort_button_switches_order_and_label_and_back()
    {
        using var armory = new ArmoryScreen();
        var hub = armory.Hub;
        var sort = hub.Find<ArmorySortButton>();
        // The button heads the grids, which are taller than the view: scrolled to their end it is clipped away
        // above them. Wheel it into the middle of the view instead.
        for (int i = 0; i < 60 && HubGame.CentreOf(sort).Y < 450; i++)
        {
            hub.Game.Wheel(new(288, 512), -1);
            hub.Game.Step(5);
        }
        // Lets the scrolling settle, as the button's position is read once for the hit test and
        // must still hold then.
        hub.Game.Step(30);
        // Whatever lies on top at the button's centre must belong to the button; if it were
        // clipped or covered, the hit would be another object or null and the test would stop
        // before tapping.
        var hit = PointerInput.Current!.ObjectAt(HubGame.CentreOf(sort));
        Assert.Same(sort, hit?.FindInParents<ArmorySortButton>());
        hub.Tap(sort);
        // Order and label are compared as a pair, so a label that lags behind the order fails too.
        Assert.Equal(
            (ArmoryOrder.Level, "by Level"),
            (armory.Armory.currentOrder, sort.labelText!.Text)
        );
        hub.Tap(sort);
        Assert.Equal(
            (ArmoryOrder.Rarity, "by Rarity"),
            (armory.Armory.currentOrder, sort.labelText.Text)
        );
    }

    // The archer wears the token whose quiver hangs on the figure's back layers.
    static ArmoryScreen ArcherWithQuiver() =>
        new(_ =>
        {
            // The class goes in before the token, so the figure and its gear are the archer's by
            // the time the hero screen first opens.
            Item("Class_Archer").found = true;
            Slot(MetaItemType.SetItem).item = Item("Class_Archer");
            Item("Item_ArcherToken").found = true;
            Slot(MetaItemType.Misc).item = Item("Item_ArcherToken");
        });
}

/// <summary>
/// Checks which cards the armory holds, as opposed to what tapping them does: the grids under the
/// class panel, the hint that replaces them, and the slot cards that are kept for reuse. The tests
/// change the model directly or through the class buttons and then read the views after a few
/// frames.
/// </summary>
public class ArmoryGridTests
{
    [Fact]
    public void The_grids_hold_the_worn_class_s_unworn_items_and_follow_a_class_change()
    {
        using var armory = new ArmoryScreen(_ =>
        {
            Item("Item_PaladinCharm").found = true;
            Slot(MetaItemType.Misc).item = null;
            Item("Class_Druid").found = true;
            Item("Item_DruidWeapon").found = true;
        });
        var hub = armory.Hub;
        var charm = Item("Item_PaladinCharm");
        // Three cases side by side: the paladin's unworn charm has a card, the druid's weapon has
        // none though it is found, and the paladin's weapon has none because it is worn.
        Assert.NotNull(armory.GridCard(charm));
        Assert.Null(armory.GridCard(Item("Item_DruidWeapon")));
        Assert.Null(armory.GridCard(Item("Item_PaladinWeapon")));
        Assert.False(armory.Armory.emptyHint!.ActiveSelf);

        ArmoryScreen.ShowClassPanel(hub);
        var switches = hub.Find<Game.Screens.Classes.ClassSwitchButtons>();
        // Buttons and classes are parallel lists, so a class's index picks its button.
        hub.Tap(switches.buttons[switches.classes.IndexOf(MetaClass.Druid)]);
        hub.Game.Step(5);

        Assert.Equal(MetaClass.Druid, Game.Screens.Armory.Armory.WornClass());
        // The charm is still found and unworn, so only the change of class can have removed its
        // card.
        Assert.Null(armory.GridCard(charm));
        // The druid's armour, not found yet, waits in its grid.
        Assert.NotNull(armory.GridCard(Item("Item_DruidArmour")));
        Assert.False(Item("Item_DruidArmour").found);
        Assert.Contains(armory.Parts(), p => p.Slot == MetaItemType.MainHand);
        // The figure stands on the druid's stooped skeleton now.
        var figure = armory.Figure;
        Assert.Equal(
            SkeletonVariant.Druid,
            figure.m_heroSkeletonSettings[figure.currentSkeletonID].skeletonVariant
        );
    }

    [Fact]
    public void With_everything_found_worn_the_grids_give_way_to_a_hint()
    {
        using var armory = new ArmoryScreen(_ => Item("Item_PaladinCharm").found = true);
        // Nothing here puts the charm on explicitly: marking it found fills the empty slot, and
        // the rest of the test depends on that.
        Assert.True(Item("Item_PaladinCharm").IsWorn());
        // Cards still to be found wait in their grids; nothing found stands there.
        Assert.NotEmpty(armory.Armory.itemContainers.Values.SelectMany(c => c.contents));
        foreach (var container in armory.Armory.itemContainers.Values)
        foreach (var view in container.contents)
            Assert.False(((MetaItem)view.GetObject()!).found);
        // The hint speaks of found items only, so it shows even while cards still to be found
        // stand in the grids.
        Assert.True(armory.Armory.emptyHint!.ActiveInHierarchy);
    }

    [Fact]
    public void An_emptied_slot_shows_its_icon_and_refilled_reuses_its_card_with_one_set_of_handlers()
    {
        using var armory = new ArmoryScreen(_ => Item("Item_PaladinCharm").found = true);
        var hub = armory.Hub;
        var view = armory.Armory.slotsView[MetaItemType.Misc];
        var card = view.itemView!;
        // The number of handlers is noted before the slot is emptied, as the measure for the
        // refilled card.
        int listeners = Selectable(card).viewButton!.Clicked.Count;

        Slot(MetaItemType.Misc).item = null;
        hub.Game.Step(3);
        // The card is switched off, not destroyed, which is what allows the same object to return
        // below.
        Assert.False(card.SceneObject.ActiveSelf);
        Assert.True(view.iconImage!.SceneObject.ActiveSelf && view.backgroundImage!.Enabled);

        Slot(MetaItemType.Misc).item = Item("Item_PaladinCharm");
        hub.Game.Step(3);
        Assert.Same(card, view.itemView);
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.False(view.iconImage.SceneObject.ActiveSelf);
        // Reusing the card must not subscribe again: with a second set of handlers one tap on view
        // would run its action twice.
        Assert.Equal(listeners, Selectable(card).viewButton!.Clicked.Count);
    }
}
