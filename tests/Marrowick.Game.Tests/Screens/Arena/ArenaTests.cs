using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Tests.Screens.Arena;

public class ArenaTests
{
    static MetaArenaStage ArenaStage() => (MetaArenaStage)Meta.Instance!.FindObject("Arena_001")!;

    /// <summary>The arena's screen opens once the first boss's stage is won.</summary>
    static void OpenTheArena() => ScreenLock.FirstBossStage()!.easyGrinds = 1;

    static MetaArenaStageView FirstRow(HubGame hub) =>
        (MetaArenaStageView)hub.Find<ArenaScreen>().stageContainer!.contents[0];

    [Fact]
    public void A_new_arena_stage_shows_on_the_badge_until_the_arena_is_left()
    {
        using var hub = new HubGame();
        OpenTheArena();
        var badge = hub.Find<ArenaNotificator>();
        Assert.False(badge.arenaNotificator!.ActiveSelf);
        var stage = ArenaStage();
        stage.easyUnlocked = true;
        stage.justUnlocked = true;
        hub.Game.Step(2);
        Assert.True(badge.arenaNotificator.ActiveSelf);
        Assert.Equal("1", badge.countText!.Text);

        hub.GoTo(ScreenID.Arena);
        var row = FirstRow(hub);
        Assert.True(row.m_arenaGlowImage!.ActiveSelf);
        Assert.True(row.fightButton!.SceneObject.ActiveSelf);
        hub.GoTo(ScreenID.Main);
        hub.Game.Step(2);
        Assert.False(stage.justUnlocked);
        Assert.False(badge.arenaNotificator.ActiveSelf);
    }

    [Fact]
    public void A_refilled_list_answers_one_call_a_tap_and_a_short_player_is_offered_stamina()
    {
        using var hub = new HubGame();
        OpenTheArena();
        ArenaStage().easyUnlocked = true;
        hub.Stamina.count = 0;
        int opened = 0;
        hub.Windows.WindowOpened += w => opened += w is NotEnoughStaminaWindow ? 1 : 0;
        // Each visit fills the list again from the rows it had.
        for (int visit = 0; visit < 3; visit++)
        {
            hub.GoTo(ScreenID.Arena);
            hub.Find<ArenaScreen>().Init();
            hub.Game.Step(2);
            if (visit < 2)
                hub.GoTo(ScreenID.Main);
        }
        // The list opens at its bottom: wheel it up to the first stage.
        hub.Game.Wheel(HubGame.CentreOf(hub.Find<ArenaScreen>().stageScroll!), 12);
        hub.Game.Step(40);
        hub.Tap(FirstRow(hub).fightButton!);
        Assert.Equal(1, opened);
        Assert.DoesNotContain(hub.Game.Logged, e => e.Message.Contains("already open"));
    }

    [Fact]
    public void A_locked_arena_stage_names_the_stage_that_opens_it()
    {
        using var hub = new HubGame();
        OpenTheArena();
        // As a later arena stage stands while the first is open.
        ArenaStage().easyUnlocked = false;
        hub.GoTo(ScreenID.Arena);
        var row = FirstRow(hub);
        var opener = MetaArenaStageView.UnlockingStage(ArenaStage())!;
        Assert.Equal("Finish " + opener.displayName + " to unlock!", row.m_stageToUnlockText!.Text);
        Assert.False(row.fightButton!.SceneObject.ActiveSelf);
        // A stage row like any other, numbered and greyed while closed; the glow keeps its own look.
        Assert.Equal("1", row.stageNumText!.Text);
        Assert.Equal(hub.Find<ArenaScreen>().lockedStageMaterial, row.iconImage!.Material);
        Assert.NotEqual(
            hub.Find<ArenaScreen>().lockedStageMaterial,
            row.m_arenaGlowImage!.Get<Marrowick.Engine.Ui.Image>()!.Material
        );
        // Its tap leads to the map's stage that opens it, not to a fight.
        hub.Tap(row);
        hub.Game.Step(20);
        Assert.Null(hub.Open<Marrowick.Game.Screens.Fight.ChooseClassWindow>());
        Assert.Equal(ScreenID.Main, ScreenMgr.instance!.GetCurrentScreenID());
    }

    [Fact]
    public void A_new_arena_stage_flies_its_boss_picture_from_the_map_to_the_button()
    {
        using var hub = new HubGame();
        OpenTheArena();
        var arena = ArenaStage();
        var icon = Marrowick.Engine.Rendering.Art.Sprite.FromPixels(
            "boss on the map",
            new Marrowick.Engine.Rendering.Art.BufferPixelSource(
                "boss on the map",
                1,
                1,
                new byte[4]
            ),
            new System.Numerics.Vector2(8, 8)
        );
        arena.GetBoss()!.mapIcon = icon;
        var badge = hub.Find<ArenaNotificator>();
        var opener = MetaArenaStageView.UnlockingStage(arena)!;
        badge.StartRoutine(badge.SpawnRewardFlier(opener, arena));
        hub.Game.Step(120);
        var button = Marrowick.Game.Framework.Naming.NamedObject.Find(ArenaNotificator.ButtonName)!;
        var fliers = new List<Marrowick.Game.Screens.Fliers.RewardFlier>();
        button.FindAllInChildren(fliers, includeInactive: true);
        Assert.Contains(fliers, f => f.m_image?.Sprite == icon);
        // Where it lands, the button bursts into sparks once.
        hub.Game.WaitUntil(
            () => button.FindInChildren<Marrowick.Engine.Particles.ParticleSystem>() != null,
            10
        );
        hub.Game.Step(30);
        var sparks = new List<Marrowick.Engine.Particles.ParticleSystem>();
        button.FindAllInChildren(sparks);
        Assert.Single(sparks);
    }
}
