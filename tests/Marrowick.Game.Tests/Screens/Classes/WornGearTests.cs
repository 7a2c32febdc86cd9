/*
 * Plays through the armory and class-choice windows to check which class and weapon are worn after
 * each move. The tests mark the Druid and its gear as found, bring the hero screen up, then tap as
 * a player would and read MetaClassSet.Worn() and IsWorn(). Merely showing a class must leave the
 * worn one alone; a tap on a stage's class card, or a rift's start button, changes it. Restarts in
 * the middle of a test tell what was saved from what was only on screen.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Tests.Screens.Armory;
using static Marrowick.Game.Tests.Screens.Armory.ArmoryScreen;

namespace Marrowick.Game.Tests.Screens.Classes;

public class WornGearTests
{
    /// <summary>
    /// Sets the found flags directly instead of playing for the items. ArmoryScreen takes it as a
    /// callback; the other tests call it after the HubGame constructor and before ShowDruid.
    /// </summary>
    static void OwnDruid()
    {
        Item("Class_Druid").found = true;
        Item("Item_DruidWeapon").found = true;
        Item("Item_PaladinWeaponRare").found = true;
    }

    [Fact]
    public void A_weapon_put_on_stays_with_its_class_through_switches_and_a_restart()
    {
        using var armory = new ArmoryScreen(_ => OwnDruid());
        var hub = armory.Hub;
        var oathkeeper = Item("Item_PaladinWeaponRare");
        var card = armory.GridCard(oathkeeper)!;
        // Y grows upward, so this drag pulls the list up by 600 units and brings the rare weapon's
        // card within reach. The 40 steps let the list come to rest before the tap.
        hub.Game.Drag(new(288, 200), new(288, 800));
        hub.Game.Step(40);
        hub.Tap(card);
        hub.Tap(Selectable(card).useButton!);
        hub.Game.WaitUntil(() => oathkeeper.IsWorn());

        // Reaches a class by its own button and checks that the switch took. The buttons are
        // looked up on each call because the test restarts the game between calls.
        void SwitchTo(MetaClass cls)
        {
            var switches = hub.Find<ClassSwitchButtons>();
            // The two lists run in parallel: a class's index in classes is its button's index in
            // buttons.
            var button = switches.buttons[switches.classes.IndexOf(cls)];
            // The wheel brings the class panel, under the hero's figure, into view.
            for (int i = 0; i < 20 && !OnScreen(button); i++)
            {
                // A button above 900 is brought down by +2; one too low, say at Y 60, is brought
                // up by -2. The loop gives up after 20 turns of the wheel.
                hub.Game.Wheel(new(288, 512), HubGame.CentreOf(button).Y > 900 ? 2 : -2);
                hub.Game.Step(20);
            }
            hub.Tap(button);
            hub.Game.Step(4);
            Assert.Equal(cls, MetaClassSet.Worn()!.set);
        }

        SwitchTo(MetaClass.Druid);
        // The Druid's own weapon is worn after the switch though the test never put it on; only
        // the Paladin's was chosen by hand.
        Assert.True(Item("Item_DruidWeapon").IsWorn());
        SwitchTo(MetaClass.Paladin);
        Assert.True(oathkeeper.IsWorn());

        // The choice is kept in the save.
        SwitchTo(MetaClass.Druid);
        // The Druid is worn at the restart, so the Paladin's weapon has to come back from what was
        // saved for a class not in use.
        hub.Restart();
        hub.GoTo(ScreenID.Hero);
        WaitAtTop(hub);
        SwitchTo(MetaClass.Paladin);
        // Looked up again by name, since oathkeeper was fetched before the restart. The plain
        // weapon must be off too, or the class would have fallen back to it.
        Assert.True(Item("Item_PaladinWeaponRare").IsWorn());
        Assert.False(Item("Item_PaladinWeapon").IsWorn());
    }

    [Fact]
    public void Opening_a_stage_that_suggests_another_class_leaves_the_worn_one_on()
    {
        using var hub = new HubGame();
        OwnDruid();
        // A stage without a location has no map plate to tap, so it is passed over. Array.Find
        // gives null when nothing matches, which the next assertion catches.
        var stage = Array.Find(
            MetaStage.globalStages,
            s => s.suggestedClass == MetaClass.Paladin && s.location != null
        )!;
        Assert.NotNull(stage);
        ShowDruid(hub);
        var weapon = Item("Item_DruidWeapon");
        Assert.True(weapon.IsWorn());

        hub.GoTo(ScreenID.Main);
        hub.Game.Tap(HubGame.CentreOf(Plate(stage.location!)));
        hub.Game.WaitUntil(() => hub.Open<LocationWindow>() != null);
        hub.Game.Step(30);
        var row = (MetaStageView)
            hub.Open<LocationWindow>()!.stageContainer!.contents.Find(v => v.GetObject() == stage)!;
        hub.Game.Tap(HubGame.CentreOf(row.fightButton!));
        hub.Game.WaitUntil(() => hub.Open<ChooseClassWindow>() != null);
        // Lets the carousel finish moving, so that currentButtonID below is its resting card.
        hub.Game.Step(60);

        var window = hub.Open<ChooseClassWindow>()!;
        var cards = window.m_classScrollView!.m_classButtons;
        var paladin = cards.Find(b => b.ButtonMetaClass == MetaClass.Paladin)!;
        // The suggestion shows only as a mark on the Paladin's card; the carousel itself rests on
        // the Druid, the class still worn.
        Assert.True(paladin.m_classSuggestedImage!.ActiveSelf);
        Assert.Equal(MetaClass.Druid, MetaClassSet.Worn()!.set);
        Assert.True(weapon.IsWorn());
        Assert.Equal(
            MetaClass.Druid,
            cards[window.m_classScrollView.currentButtonID].ButtonMetaClass
        );

        // The player's own tap on the suggested card wears it.
        hub.Game.Tap(HubGame.CentreOf(paladin.ActualButtom!));
        hub.Game.Step(60);
        Assert.Equal(MetaClass.Paladin, MetaClassSet.Worn()!.set);
    }

    [Fact]
    public void A_rift_s_class_choice_shows_its_class_but_only_the_start_puts_it_on_and_a_kill_keeps_the_worn_one()
    {
        using var hub = new HubGame();
        OwnDruid();
        ShowDruid(hub);

        // Prepares the rift, opens its class choice and checks the worn class on the way. It is
        // called again after the restart, so it finds its objects through Meta.Instance each time
        // and sets their fields anew.
        ChooseClassWindow OpenRiftStage()
        {
            // The rift open, its first stage won so the second can be fought, and every stage fought as a Paladin.
            var location = (MetaLocation)Meta.Instance!.FindObject("Location_Rift")!;
            location.easyUnlocked = true;
            ((MetaRiftStage)Meta.Instance.FindObject("Rift_001")!).easyGrinds = 1;
            // The class is forced on every rift stage, so whichever row is picked below suggests
            // one that differs from the worn Druid.
            foreach (var stage in Meta.Instance.FindObjects<MetaRiftStage>())
                stage.suggestedClass = MetaClass.Paladin;
            hub.GoTo(ScreenID.Main);
            hub.Game.Tap(HubGame.CentreOf(Plate(location)));
            hub.Game.WaitUntil(() => hub.Open<RiftLocationWindow>() != null);
            hub.Game.Step(30);
            // Takes the first row whose fight button is active in the hierarchy; rows without a
            // usable button are skipped.
            var row = (MetaRiftStageView)
                hub.Open<RiftLocationWindow>()!
                    .stageContainer!.contents.Find(v =>
                        v is MetaRiftStageView { fightButton.SceneObject.ActiveInHierarchy: true }
                    )!;
            hub.Game.Tap(HubGame.CentreOf(row.fightButton!));
            hub.Game.WaitUntil(() => hub.Open<ChooseClassWindow>() != null);
            // Not for a single frame while the carousel turns to the rift's class.
            for (int i = 0; i < 90; i++)
            {
                // Stepping one frame at a time catches a class put on briefly and taken off again,
                // which a check after Step(90) would miss.
                hub.Game.Step();
                Assert.Equal(MetaClass.Druid, MetaClassSet.Worn()!.set);
                Assert.True(Item("Item_DruidWeapon").IsWorn());
            }
            return hub.Open<ChooseClassWindow>()!;
        }

        var window = OpenRiftStage();
        var cards = window.m_classScrollView!.m_classButtons;
        // Unlike an ordinary stage, a rift turns the carousel to its suggested class, while the
        // helper has just shown the Druid still worn.
        Assert.Equal(
            MetaClass.Paladin,
            cards[window.m_classScrollView.currentButtonID].ButtonMetaClass
        );

        // Killed with the window open: the next start finds the class that was worn.
        hub.Game.Step(2, seconds: 1f);
        hub.Restart();
        Assert.Equal(MetaClass.Druid, MetaClassSet.Worn()!.set);
        Assert.True(Item("Item_DruidWeapon").IsWorn());

        // The player's start fights the rift in its class.
        window = OpenRiftStage();
        hub.Game.Tap(HubGame.CentreOf(window.m_startButton!));
        hub.Game.Step(10);
        Assert.Equal(MetaClass.Paladin, MetaClassSet.Worn()!.set);
    }

    /// <summary>
    /// Judges the centre alone, and both limits are exclusive: a centre at exactly 150 or 900
    /// counts as off the screen.
    /// </summary>
    static bool OnScreen(Engine.Scenes.Component c) => HubGame.CentreOf(c).Y is > 150 and < 900;

    /// <summary>
    /// Wears the Druid from any starting screen. It asserts nothing itself, so callers check the
    /// worn class or weapon afterwards.
    /// </summary>
    static void ShowDruid(HubGame hub)
    {
        hub.GoTo(ScreenID.Hero);
        ShowClassPanel(hub);
        var switches = hub.Find<ClassSwitchButtons>();
        hub.Tap(switches.buttons[switches.classes.IndexOf(MetaClass.Druid)]);
        hub.Game.Step(4);
    }

    /// <summary>
    /// Finds the shown plate whose marker stands for the location, passing over hidden plates and
    /// those without a marker. It throws with the location's id instead of returning null, so a
    /// failed test names what was missing.
    /// </summary>
    static MapMarkerPlate Plate(Marrowick.Game.MetaModel.Objects.MetaObject location)
    {
        foreach (var plate in Engine.Scenes.World.FindAll<MapMarkerPlate>())
            if (plate.marker?.GetObject() == location && plate.IsShown)
                return plate;
        throw new InvalidOperationException("No plate for " + location.metaID);
    }
}
