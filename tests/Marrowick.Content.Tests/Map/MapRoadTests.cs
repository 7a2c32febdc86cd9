/*
 * Plays the way from the map's plates through the location window and the class choice into a
 * fight, and back with a result. Each test starts its own MapGame, so what it changes in the meta
 * model does not reach the next. Most taps go through the pointer, while states that would take
 * long play, such as unlocked stages, stars or a won fight, are set directly on the meta objects.
 * Windows and their rows are reused between openings, so several tests close and reopen one to see
 * what a new fill changes.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Testing;
using Xunit;

namespace Marrowick.Content.Tests.Map;

/// <summary>The road from the map to a fight, played by pointer from a new data folder.</summary>
public class MapRoadTests
{
    [Fact]
    public void A_tap_on_the_first_location_leads_through_its_stage_and_the_class_choice_into_the_fight()
    {
        using var map = new MapGame();
        var plate = map.Plate("Location_01");
        Assert.True(plate.IsShown);
        map.Tap(plate);
        var location = map.Game.WaitOpen<LocationWindow>();
        var rows = location.stageContainer!.contents;
        Assert.Equal(5, rows.Count);
        // The list opens at the bottom, where the first stage lies.
        Assert.True(PlayerMoves.Centre(rows[0]).Y < PlayerMoves.Centre(rows[1]).Y);

        var first = (MetaStageView)rows[0];
        // Read before the fight starts, because starting it is what takes the stamina; the last
        // assertion compares against this count.
        int stamina = MetaResource.stamina!.count;
        int cost = first.GetObject()!.staminaCost;
        map.Tap(first.fightButton!);
        var choose = map.Game.WaitOpen<ChooseClassWindow>();
        Assert.True(choose.m_startButton!.Interactable);
        Assert.StartsWith("Chosen Hero: ", choose.m_goButtonText!.Text);

        map.Tap(choose.m_startButton);
        map.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        // The context travels with the scene change, so it shows which stage and difficulty the
        // taps really chose.
        var start = (Match3StartContext)SceneLoader.Instance!.context!;
        Assert.Equal("Stage_001", start.stage!.metaID);
        Assert.Equal(MetaStageDifficulty.Easy, start.difficulty);
        Assert.Equal(stamina - cost, MetaResource.stamina!.count);
    }

    /// <summary>
    /// Pointing at a locked stage opens the location window and stops there, while pointing at an
    /// open one goes on to the class choice without a tap.
    /// </summary>
    [Fact]
    public void A_pointed_stage_is_scrolled_to_and_started_only_when_it_is_open()
    {
        using var map = new MapGame();
        var marker = map.Plate("Location_01").marker!;
        var locked = Stage(map, "Stage_004");
        Assert.False(locked.easyUnlocked);
        marker.Point(MetaStageDifficulty.Easy, locked);
        map.Game.WaitOpen<LocationWindow>();
        // The class choice could open some frames after the location window, so its absence means
        // something only after a wait.
        map.Game.Step(30);
        Assert.Null(PlayerMoves.Open<ChooseClassWindow>());

        // The window must be gone before the second Point, so that this one also starts from the
        // bare map.
        PlayerMoves.Open<LocationWindow>()!.CloseWindowInstant();
        map.Game.Step(2);
        marker.Point(MetaStageDifficulty.Easy, Stage(map, "Stage_001"));
        map.Game.WaitOpen<ChooseClassWindow>();
    }

    /// <summary>
    /// Fills the same rows three times: as a new hero sees them, with Stage_003 open and a picture
    /// on Stage_002, and with that picture removed. A look left over from an earlier fill would
    /// show.
    /// </summary>
    [Fact]
    public void Refilled_rows_show_their_own_stage_and_look()
    {
        using var map = new MapGame();
        map.Tap(map.Plate("Location_01"));
        var window = map.Game.WaitOpen<LocationWindow>();
        var before = Rows(window);
        // Row 2 holds Stage_003, which is still locked and therefore drawn grey.
        Assert.Equal(DrawMaterial.Grey, Images(before[2])[0].Material);
        // Kept to compare with the third fill, when the stage no longer has a picture to show.
        var rowIcon = before[1].iconImage!.Sprite;

        window.CloseWindowInstant();
        map.Game.Step(2);
        // Changed while the window is closed, so the next opening has to pick it up.
        Stage(map, "Stage_003").easyUnlocked = true;
        // A stage with a picture of its own shows it; the next fill of that row falls back to the row's own.
        var picture = Marrowick.Engine.Rendering.Art.Sprite.FromSvg(
            "Stage",
            "icons/chest.svg",
            new(64, 64)
        );
        Stage(map, "Stage_002").icon = picture;
        map.Tap(map.Plate("Location_01"));
        var rows = Rows(map.Game.WaitOpen<LocationWindow>());
        // The same row objects come back from the cache, with the look of their new fill.
        Assert.Same(before[2], rows[2]);
        Assert.All(Images(rows[2]), i => Assert.Equal(DrawMaterial.Normal, i.Material));
        Assert.True(rows[2].fightButton!.Interactable);
        Assert.Equal("Old oak ring", rows[2].nameText!.Text);
        Assert.Equal("3", rows[2].stageNumText!.Text);
        Assert.Same(picture, rows[1].iconImage!.Sprite);

        PlayerMoves.Open<LocationWindow>()!.CloseWindowInstant();
        map.Game.Step(2);
        Stage(map, "Stage_002").icon = null;
        map.Tap(map.Plate("Location_01"));
        Assert.Same(rowIcon, Rows(map.Game.WaitOpen<LocationWindow>())[1].iconImage!.Sprite);
    }

    [Fact]
    public void The_location_window_shows_the_location_s_background_or_its_own()
    {
        using var map = new MapGame();
        var plate = map.Plate("Location_01");
        map.Tap(plate);
        var window = map.Game.WaitOpen<LocationWindow>();
        var background = new Marrowick.Engine.Scenes.SceneObject(
            "Background",
            window.Transform,
            rect: true
        ).Add<Image>();
        // Remembered as an object, so the end of the test can tell this very sprite from another
        // of the same name.
        var own = background.Sprite = Marrowick.Engine.Rendering.Art.Sprite.FromSvg(
            "Own",
            "ui/panel.svg",
            new(64, 64)
        );
        window.locationBkgImage = background;
        var location = (MetaLocation)plate.marker!.GetObject()!;

        // The order matters. The location's picture replaces the sprite first, so the second round
        // proves that the window puts its own back, not merely that it left it alone.
        foreach (var (picture, shown) in new[] { ("icons/chest", "icons/chest"), ("", "Own") })
        {
            window.CloseWindowInstant();
            map.Game.Step(2);
            location.bkgImage = picture;
            map.Tap(plate);
            map.Game.WaitOpen<LocationWindow>();
            Assert.Equal(shown, background.Sprite!.Name);
        }
        Assert.Same(own, background.Sprite);
    }

    [Fact]
    public void The_carousel_keeps_the_gear_the_player_chose_and_survives_a_frame_of_no_time()
    {
        using var map = new MapGame();
        var slot = Array.Find(
            Meta.Instance!.FindObjects<MetaItemSlot>(),
            s => s.acceptedItemType == MetaItemType.MainHand
        )!;
        // With the main hand emptied, anything the carousel equipped by itself would show up in
        // this slot.
        slot.item = null;
        map.Tap(map.Plate("Location_01"));
        var window = map.Game.WaitOpen<LocationWindow>();
        map.Tap(((MetaStageView)window.stageContainer!.contents[0]).fightButton!);
        var choose = map.Game.WaitOpen<ChooseClassWindow>();
        // A frame of zero seconds would turn a division by the frame time into an infinite or
        // undefined scale, which the IsFinite check below would catch.
        map.Game.Step(1, 0f);
        map.Game.Step(60);
        Assert.Null(slot.item);
        var carousel = choose.m_classScrollView!;
        Assert.Equal(0, carousel.currentButtonID);
        Assert.True(float.IsFinite(carousel.m_classButtons[0].Transform.LocalScale.X));
        // The owned class's button shows the class's own sign.
        var sign = MetaClassSet.Worn()!.heroCardIcon;
        Assert.NotNull(sign);
        Assert.Same(sign, carousel.m_classButtons[0].m_classImage!.Sprite);

        // A turn to a class the player does not own shows it as unavailable and equips nothing.
        map.Tap(carousel.m_classButtons[1].ActualButtom!);
        // The carousel turns over a number of frames, so the chosen class is read only once it has
        // had time to come to rest.
        map.Game.Step(90);
        Assert.Equal(1, carousel.currentButtonID);
        Assert.Equal("Hero Unavailable", choose.m_currentClassText!.Text);
        Assert.False(choose.m_startButton!.Interactable);
        Assert.Equal(MetaClass.Paladin, MetaClassSet.Worn()!.set);
        // Its stats are unknown; turning back to the worn class shows the hero's own again.
        var stats = choose.m_metaPlayerView!;
        Assert.True(stats.SceneObject.ActiveInHierarchy);
        Assert.All(
            new[] { stats.hpText!, stats.attackText!, stats.defText! },
            l => Assert.Equal("?", l.Text)
        );
        map.Tap(carousel.m_classButtons[0].ActualButtom!);
        map.Game.Step(90);
        Assert.Equal(
            MetaPlayer.local!.stats.HP.ToString(System.Globalization.CultureInfo.InvariantCulture),
            stats.hpText!.Text
        );
    }

    /// <summary>
    /// Covers both states of the rift in one game: a tap on the locked marker gives a floating
    /// message and no window, and a tap after unlocking opens the rift's own window.
    /// </summary>
    [Fact]
    public void The_rift_s_marker_says_it_is_locked_and_once_open_leads_to_the_rift_s_window()
    {
        using var map = new MapGame();
        var plate = map.Plate("Location_Rift");
        var marker = (MetaLocationViewRift)plate.marker!;
        Assert.True(plate.IsShown);
        Assert.Equal("Rift", marker.displayNameText!.Text);
        Assert.True(marker.easyLocked!.ActiveSelf);
        map.Tap(plate);
        map.Game.Step(10);
        var floating =
            marker.inactiveMessage!.template!.Transform.Parent!.SceneObject.FindAllInChildren<Marrowick.Game.Screens.Fliers.FloatingText>();
        // Being active and carrying the marker's own text are both required, so an idle floating
        // text under the same parent does not count.
        Assert.Contains(
            floating,
            t => t.SceneObject.ActiveInHierarchy && t.text == marker.inactiveMessage.text
        );
        Assert.Null(PlayerMoves.Open<RiftLocationWindow>());

        var rift = (MetaLocation)marker.GetObject()!;
        // Only the model is changed; the marker has to notice by itself within the frames that
        // follow.
        rift.easyUnlocked = true;
        map.Game.Step(90);
        Assert.False(marker.easyLocked.ActiveSelf);
        Assert.Equal("0/" + rift.stages.Count, marker.locationLevelsText!.Text);
        map.Tap(plate);
        Assert.Same(rift, map.Game.WaitOpen<RiftLocationWindow>().GetObject());
    }

    /// <summary>
    /// Gives the running game's own object, not a copy, so a test that sets a field on it changes
    /// what the windows show next.
    /// </summary>
    static MetaStage Stage(MapGame map, string id) => (MetaStage)Meta.Instance!.FindObject(id)!;

    /// <summary>
    /// ConvertAll makes a new list, so rows taken before a window closes can still be compared with
    /// those of its next opening.
    /// </summary>
    static List<MetaStageView> Rows(LocationWindow window) =>
        window.stageContainer!.contents.ConvertAll(v => (MetaStageView)v);

    /// <summary>
    /// Hidden images are included, so a look left on a part that is switched off is found too.
    /// </summary>
    static List<Image> Images(MetaStageView row) =>
        row.SceneObject.FindAllInChildren<Image>(includeInactive: true);

    [Fact]
    public void The_map_stays_within_the_hub_s_draw_budget()
    {
        using var map = new MapGame();
        int calls = 0;
        // Each presented frame overwrites the count, so the last one is judged. If no frame were
        // presented it would stay 0 and fail the lower bound.
        map.Game.Host.Presented += frame => calls = frame.DrawCalls;
        map.Game.Step(2);
        Assert.InRange(calls, 1, 100);
    }

    /// <summary>
    /// The expanded row is held in one static field. A tap on another row moves it there and
    /// collapses the first, and a tap on the expanded row clears it.
    /// </summary>
    [Fact]
    public void One_row_is_expanded_at_a_time_and_a_second_tap_collapses_it()
    {
        using var map = new MapGame();
        map.Tap(map.Plate("Location_01"));
        var rows = Rows(map.Game.WaitOpen<LocationWindow>());
        map.Tap(rows[0]);
        Assert.Same(rows[0], MetaStageView.expandedStageView);
        map.Tap(rows[1]);
        Assert.Same(rows[1], MetaStageView.expandedStageView);
        Assert.False(rows[0].IsExpanded);
        map.Tap(rows[1]);
        Assert.Null(MetaStageView.expandedStageView);
        Assert.False(rows[1].IsExpanded);
    }

    [Fact]
    public void An_expanded_row_shows_the_card_of_the_item_its_stage_may_drop()
    {
        using var map = new MapGame();
        map.Tap(map.Plate("Location_01"));
        var rows = Rows(map.Game.WaitOpen<LocationWindow>());
        var charm = (MetaItem)Meta.Instance!.FindObject("Item_PaladinCharm")!;
        var armour = (MetaItem)Meta.Instance!.FindObject("Item_PaladinArmourRare")!;
        // The item is bound when the row is filled, before it is expanded; row 0 stands for
        // Stage_001 and row 2 for Stage_003.
        Assert.Same(charm, rows[0].chanceItemView!.GetObject());
        Assert.Same(armour, rows[2].chanceItemView!.GetObject());

        map.Tap(rows[0]);
        map.Game.Step(2);
        var card = rows[0].chanceItemView!;
        Assert.True(card.SceneObject.ActiveInHierarchy);
        Assert.Equal(charm.displayName, card.nameText!.Text);
        Assert.Same(charm.icon, card.iconImage!.Sprite);
        // The card lets the tap through: the row collapses.
        map.Tap(card.iconImage);
        map.Game.Step(2);
        Assert.Null(MetaStageView.expandedStageView);
    }

    /// <summary>
    /// Enters the fight for real but leaves it with a made-up win of two stars, then follows the
    /// stars through the location window's count.
    /// </summary>
    [Fact]
    public void New_stars_count_up_once_and_fade_in_on_their_row()
    {
        using var map = new MapGame();
        var stage = Stage(map, "Stage_001");
        MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Easy, null, true);
        map.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        SceneLoader.Instance!.SwitchToMeta(
            SceneLoader.Priority.Default,
            new Match3ResultContext
            {
                result = MetaFight.Result.Win,
                stars = 2,
                stats = new Match3Stats { allMoves = 12 },
            }
        );
        // Coming back loads the meta scene anew, so the wait done when MapGame was made has to be
        // repeated. It also closes any chest windows offered on the way in.
        map.WaitInMeta();
        map.Game.Step(5);
        Assert.Equal(2, stage.easyStars);

        map.Tap(map.Plate("Location_01"));
        var window = PlayerMoves.Open<LocationWindow>()!;
        // Five stages of three stars make 15. The stage already has its two stars, but the window
        // starts from those shown so far, which are none.
        Assert.Equal("0/15", window.starsTotalCount!.Text);
        map.Game.Step(60);
        // The count must be unfinished after 60 frames and done after 120, so a jump straight to
        // the total fails.
        Assert.NotEqual("2/15", window.starsTotalCount.Text);
        map.Game.Step(60);
        Assert.Equal("2/15", window.starsTotalCount.Text);
        var row = Rows(window)[0];
        // The array counts from 0: two stars light entries 0 and 1 and leave entry 2 dark.
        Assert.True(row.stars[1]!.SceneObject.ActiveSelf);
        Assert.False(row.stars[2]!.SceneObject.ActiveSelf);
        // The shown count has caught up with the earned one, which leaves the next opening nothing
        // to play.
        Assert.Equal(2, stage.easyStarsShown);

        // A second opening has nothing new to count.
        window.CloseWindowInstant();
        map.Game.Step(2);
        map.Tap(map.Plate("Location_01"));
        Assert.Equal("2/15", PlayerMoves.Open<LocationWindow>()!.starsTotalCount!.Text);
    }

    [Fact]
    public void A_waiting_gold_medal_is_collected_by_a_tap_while_pointing_still_opens_the_location()
    {
        using var map = new MapGame();
        var plate = map.Plate("Location_01");
        var location = (MetaLocation)plate.marker!.GetObject()!;
        // Three stars on each stage of the location complete it, which makes the medal due.
        foreach (var stage in location.stages)
            stage.AddStar(MetaStageDifficulty.Easy, 3);
        map.Game.Step(2);
        var marker = (MetaLocationViewNormal)plate.marker;
        Assert.True(marker.exclamationMark!.ActiveSelf);
        Assert.Equal("x" + location.easyGoldReward, marker.rewardGemsText!.Text);

        // Read before the tap, so that both the unchanged count during the flight and the reward
        // after it can be measured.
        int gems = MetaResource.gems!.count;
        map.Tap(plate);
        // A gem flies to the counter first; the medal pays when it lands.
        Assert.Equal(gems, MetaResource.gems.count);
        Assert.False(marker.exclamationMark.ActiveSelf);
        var counter = Marrowick.Game.Framework.Naming.NamedObject.Find("Gems_top_bar")!;
        Assert.NotNull(counter.FindInChildren<Marrowick.Game.Screens.Fliers.RewardFlier>());
        map.Game.WaitUntil(() => !marker.rewardInMotion, 10);
        // The tap was spent on the medal, so it must not open the location as well.
        Assert.Null(PlayerMoves.Open<LocationWindow>());
        Assert.Equal(gems + location.easyGoldReward, MetaResource.gems.count);
        Assert.False(marker.exclamationMark.ActiveSelf);

        marker.Point(MetaStageDifficulty.Easy, location.stages[0]);
        Assert.NotNull(PlayerMoves.Open<LocationWindow>());
    }
}
