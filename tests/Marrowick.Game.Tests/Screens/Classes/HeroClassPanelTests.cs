/*
 * Checks the class panel on the hero screen: tokens flying in, the boost that spends them, the fit
 * of the class name, and the buttons that switch class. The tests write to the worn MetaClassSet,
 * or to the items found, and then enter the hero screen so that the panel draws from that state. A
 * token is counted in count until a boost moves it to appliedTokensCount, while
 * tokenAnimatedInInventoryCount remembers how many have already been shown flying in.
 */
using Marrowick.Engine.Input;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Tests.Screens.Classes;

public class HeroClassPanelTests
{
    static MetaClassSet Worn() =>
        Array.Find(Meta.Instance!.FindObjects<MetaClassSet>(), s => s.IsWorn())!;

    [Fact]
    public void Won_tokens_fly_in_one_by_one_and_a_boost_unlocks_the_next_skill_once_however_often_it_is_tapped()
    {
        using var hub = new HubGame();
        var worn = Worn();
        // Later checks are relative to this number, so the test does not depend on how many tokens
        // the class starts with as applied. It does need count to start at 0.
        int applied = worn.appliedTokensCount;
        worn.count += 2;
        hub.Game.Step(2);

        hub.GoTo(ScreenID.Hero);
        var panel = hub.Find<HeroScreenTopPanel>();
        // One card flies for each token not yet shown: applied plus count, less those already
        // animated, here 2.
        Assert.Equal(2, panel.m_nrOfFliersAnimationInProgress);
        // The tokens are already in the model, but boost stays grey until the first card has
        // landed.
        Assert.False(panel.m_boostClassButton!.Interactable);
        // Catches the moment between the two landings, when one token can be spent and the other
        // is still in flight.
        hub.Game.WaitUntil(() => panel.nrOfTokensReadyToApply!.Text == "1");
        Assert.True(panel.m_boostClassButton.Interactable);
        hub.Game.WaitUntil(() => panel.m_nrOfFliersAnimationInProgress == 0);
        Assert.Equal("2", panel.nrOfTokensReadyToApply!.Text);
        Assert.Equal(applied + 2, worn.tokenAnimatedInInventoryCount);

        // Coming back with nothing new sends no card again.
        hub.GoTo(ScreenID.Main);
        hub.GoTo(ScreenID.Hero);
        Armory.ArmoryScreen.ShowClassPanel(hub);
        Assert.Equal(0, panel.m_nrOfFliersAnimationInProgress);

        // The next skill must cost exactly one token more than is applied, so that a single boost
        // unlocks it.
        var next = MetaPlayer.GetNextSkillForSlot(applied + 1)!;
        Assert.Equal(applied + 1, next.tokensToUnlock);
        Assert.False(panel.skillsIconsVisuals[next.skillSlot].hasUnlockedSkillIcon);
        hub.Tap(panel.m_boostClassButton);
        hub.Game.Step(120);
        // A boost moves one token from count to appliedTokensCount, so their sum stays at applied
        // + 2.
        Assert.Equal((applied + 1, 1), (worn.appliedTokensCount, worn.count));
        Assert.True(panel.skillsIconsVisuals[next.skillSlot].hasUnlockedSkillIcon);
        Assert.True(next.justUnlocked);
        Assert.Equal("1", panel.nrOfTokensReadyToApply.Text);

        // The last token: a double tap spends it once, then the button rests.
        hub.Tap(panel.m_boostClassButton);
        hub.Tap(panel.m_boostClassButton);
        hub.Game.Step(120);
        // If the second tap counted as well, this would read applied + 3 and -1.
        Assert.Equal((applied + 2, 0), (worn.appliedTokensCount, worn.count));
        Assert.False(panel.m_boostClassButton.Interactable);
        Assert.Equal("0", panel.nrOfTokensReadyToApply.Text);

        // The spells window shows the new skill glowing; the back key closes it and the glow is gone.
        hub.Tap(hub.ButtonLabelled("Spells", panel.SceneObject));
        var window = hub.Open<SpellsWindow>()!;
        // The skill's slot number is the index both of the panel's icons and of the window's
        // views.
        var view = window.m_skillViews[next.skillSlot];
        Assert.Equal((next.displayName, false), (view.nameText!.Text, view.skillLocked));
        Assert.True(view.m_glowAdditive!.glowing);
        hub.Game.PressKey(Key.Escape);
        hub.Game.Step(30);
        Assert.Null(hub.Open<SpellsWindow>());
        // Closing the window clears the flag on the skill itself, so the glow does not come back
        // at the next opening.
        Assert.False(next.justUnlocked);
        Assert.Equal(applied + 2, worn.appliedTokensCount);
    }

    [Fact]
    public void The_longest_class_name_shrinks_to_end_short_of_the_spells_button()
    {
        using var hub = new HubGame();
        var worn = Worn();
        string longest = "";
        // Longest by number of characters; the first one wins a tie.
        foreach (var set in Meta.Instance!.FindObjects<MetaClassSet>())
            if (set.displayName.Length > longest.Length)
                longest = set.displayName;
        worn.displayName = longest;

        hub.GoTo(ScreenID.Hero);
        Armory.ArmoryScreen.ShowClassPanel(hub);
        var panel = hub.Find<HeroScreenTopPanel>();
        // The name is content: the panel's redraw picks up the new one.
        panel.UpdateScreen();
        hub.Game.Step(2);
        var name = panel.m_classnameText!;
        Assert.Equal(longest, name.Text);
        // Measures the drawn glyphs, not the text's rectangle, which can be wider than its ink.
        // The right edge is taken to world space to be comparable with the button's corners.
        var glyphs = name.Layout.Bounds;
        float inkRight = name.RectTransform.TransformPoint(new(glyphs.XMax, 0, 0)).X;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        hub.ButtonLabelled("Spells", panel.SceneObject).SceneObject.Rect!.GetWorldCorners(corners);
        Assert.True(
            inkRight < corners[0].X,
            $"'{longest}' ends at {inkRight}, over the spells button from {corners[0].X}"
        );
    }

    [Fact]
    public void With_every_skill_unlocked_the_bar_is_full_and_boost_stays_grey()
    {
        using var hub = new HubGame();
        var worn = Worn();
        // 50 applied and 3 in hand make the 53 already animated, so no card flies in. Boost must
        // stay grey although 3 tokens are left, because there is no skill left to unlock.
        worn.appliedTokensCount = 50;
        worn.count = 3;
        worn.tokenAnimatedInInventoryCount = 53;
        hub.Game.Step(2);
        hub.GoTo(ScreenID.Hero);
        Armory.ArmoryScreen.ShowClassPanel(hub);
        var panel = hub.Find<HeroScreenTopPanel>();

        Assert.Equal(1, panel.m_classItemProgressBar!.FillAmount);
        Assert.False(panel.m_boostClassButton!.Interactable);
        Assert.All(panel.skillsIconsVisuals, v => Assert.True(v.hasUnlockedSkillIcon));
    }

    [Fact]
    public void The_class_switch_shows_owned_classes_and_a_tap_wears_one_with_its_gear()
    {
        using var hub = new HubGame();
        hub.GoTo(ScreenID.Hero);
        Armory.ArmoryScreen.ShowClassPanel(hub);
        var switches = hub.Find<ClassSwitchButtons>();
        // The lists of classes, buttons and worn markers run in parallel, so one index serves them
        // all.
        int druid = switches.classes.IndexOf(MetaClass.Druid);
        int paladin = switches.classes.IndexOf(MetaClass.Paladin);
        // With no second class to switch to, the worn class's button is hidden too; it appears
        // further down once the druid is owned.
        Assert.False(switches.buttons[druid].SceneObject.ActiveSelf);
        Assert.False(switches.buttons[paladin].SceneObject.ActiveSelf);

        var items = Meta.Instance!.FindObjects<MetaItem>();
        // The pattern after "is" covers both types, so this finds the druid's set item and the
        // main-hand weapons, and nothing of other classes.
        foreach (var item in items)
            if (
                item.set == MetaClass.Druid
                && item.itemType is MetaItemType.SetItem or MetaItemType.MainHand
            )
                item.found = true;
        // Leaving and coming back makes the hero screen take in the newly found items.
        hub.GoTo(ScreenID.Main);
        hub.GoTo(ScreenID.Hero);
        Armory.ArmoryScreen.ShowClassPanel(hub);
        hub.Tap(switches.buttons[druid]);
        hub.Game.Step(4);

        var panel = hub.Find<HeroScreenTopPanel>();
        Assert.Equal(MetaClass.Druid, Worn().set);
        Assert.Equal(Worn().displayName, panel.m_classnameText!.Text);
        Assert.True(switches.wornMarkers[druid].ActiveSelf);
        Assert.False(switches.wornMarkers[paladin].ActiveSelf);
        Assert.True(switches.buttons[paladin].SceneObject.ActiveSelf);
        var weapon = Array.Find(
            items,
            i => i.set == MetaClass.Druid && i.itemType == MetaItemType.MainHand
        )!;
        // Putting on the class has to bring its weapon along, not just change the set.
        Assert.True(weapon.IsWorn());
    }
}
