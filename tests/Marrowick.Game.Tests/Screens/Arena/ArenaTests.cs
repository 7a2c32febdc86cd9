/*
 * Exercises the arena in a running hub: its badge, its list of stages, its locked rows and the
 * picture that flies to its button. Tests first call `OpenTheArena`, then set the state of the
 * first arena stage, go to the screen and read the row from `FirstRow`. The stages belong to the
 * shared `Meta.Instance`, so they must be changed after the hub is created. `Ink`, `Box` and
 * `Meet` measure drawn boxes for the layout test.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Ui;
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

    /// <summary>
    /// Rows come from the list as it stands, so call this after the screen has been opened or
    /// refilled.
    /// </summary>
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
        // The first flag makes the stage playable; the second marks it as new, which the badge
        // counts.
        stage.easyUnlocked = true;
        stage.justUnlocked = true;
        hub.Game.Step(2);
        Assert.True(badge.arenaNotificator.ActiveSelf);
        Assert.Equal("1", badge.countText!.Text);

        hub.GoTo(ScreenID.Arena);
        var row = FirstRow(hub);
        Assert.True(row.m_arenaGlowImage!.ActiveSelf);
        Assert.True(row.fightButton!.SceneObject.ActiveSelf);
        // Going back to the main screen ends the newness: the flag is cleared and the badge hides
        // with it.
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
        // Counts openings, so a tap handled more than once shows up as a number above 1.
        hub.Windows.WindowOpened += w => opened += w is NotEnoughStaminaWindow ? 1 : 0;
        // Each visit fills the list again from the rows it had.
        for (int visit = 0; visit < 3; visit++)
        {
            hub.GoTo(ScreenID.Arena);
            // Fills the list a second time within the same visit. Were the handlers of reused rows
            // to pile up, one tap would ask for the window several times, which the count or an
            // "already open" log message would reveal.
            hub.Find<ArenaScreen>().Init();
            hub.Game.Step(2);
            // The last visit stays in the arena, where the tap is made.
            if (visit < 2)
                hub.GoTo(ScreenID.Main);
        }
        // The list opens at its bottom: wheel it up to the first stage.
        hub.Game.Wheel(HubGame.CentreOf(hub.Find<ArenaScreen>().stageScroll!), 12);
        // Gives the scroll time to settle, so the tap lands on the row's final position.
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
        // Asks the view for the opening stage, so the expected text follows the content and not a
        // fixed name.
        var opener = MetaArenaStageView.UnlockingStage(ArenaStage())!;
        Assert.Equal("Finish " + opener.displayName + " to unlock!", row.m_stageToUnlockText!.Text);
        Assert.False(row.fightButton!.SceneObject.ActiveSelf);
        // A stage row like any other, numbered and greyed while closed; the glow keeps its own look.
        Assert.Equal("1", row.stageNumText!.Text);
        // The picture takes the screen's locked material, while the glow must not share it.
        Assert.Equal(hub.Find<ArenaScreen>().lockedStageMaterial, row.iconImage!.Material);
        Assert.NotEqual(
            hub.Find<ArenaScreen>().lockedStageMaterial,
            row.m_arenaGlowImage!.Get<Marrowick.Engine.Ui.Image>()!.Material
        );
        // Its tap leads to the map's stage that opens it, not to a fight.
        hub.Tap(row);
        hub.Game.Step(20);
        // Both checks are needed: no fight window may open, and the tap must also have left the
        // arena.
        Assert.Null(hub.Open<Marrowick.Game.Screens.Fight.ChooseClassWindow>());
        Assert.Equal(ScreenID.Main, ScreenMgr.instance!.GetCurrentScreenID());
    }

    [Fact]
    public void A_locked_row_keeps_the_longest_stage_name_and_its_padlock_clear_of_the_experience_count()
    {
        using var hub = new HubGame();
        OpenTheArena();
        // Every stage named as long as the content's longest name, as a translation may make them.
        string longest = MetaStage
            .globalStages.Select(s => s.displayName ?? "")
            .MaxBy(n => n.Length)!;
        foreach (var stage in MetaStage.globalStages)
            stage.displayName = longest;
        hub.GoTo(ScreenID.Arena);
        // Fills the rows again, so they are measured with the names set above.
        hub.Find<ArenaScreen>().Init();
        hub.Game.Step(4);
        // A row counts as locked here when its unlock text is really visible, parents included.
        var locked = hub.Find<ArenaScreen>()
            .stageContainer!.contents.OfType<MetaArenaStageView>()
            .Where(r => r.m_stageToUnlockText!.SceneObject.ActiveInHierarchy)
            .ToList();
        // Without this, an empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(locked);
        foreach (var row in locked)
        {
            var exp = Ink(row.rewardExpText!);
            var padlock = row.m_stageToUnlockText!.SceneObject.FindInChildren<Image>()!;
            Assert.False(Meet(Ink(row.m_stageToUnlockText), exp), row.rewardExpText!.Text);
            Assert.False(Meet(Box(padlock.RectTransform), exp), row.rewardExpText.Text);
        }
    }

    // The world box around a label's drawn glyphs.
    static RectF Ink(Label label)
    {
        // Starts inside out, so the first glyph corner replaces both limits.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Glyphs no more than one unit wide or high, such as spaces, are skipped, so blank ends do
        // not widen the box.
        foreach (ref readonly var c in label.Layout.Characters)
            if (c.Width > 1 && c.Height > 1)
                foreach (var p in (ReadOnlySpan<Vector2>)[new(c.X0, c.Y0), new(c.X1, c.Y1)])
                {
                    // Glyph corners are local to the label and have to be in world space before
                    // two labels can be compared.
                    var w = label.RectTransform.TransformPoint(new Vector3(p, 0));
                    min = Vector2.Min(min, new(w.X, w.Y));
                    max = Vector2.Max(max, new(w.X, w.Y));
                }
        return RectF.FromMinMax(min, max);
    }

    static RectF Box(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so they give the minimum and maximum of an
        // unrotated rectangle.
        return RectF.FromMinMax(new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y));
    }

    /// <summary>
    /// Boxes meet when they overlap on both axes. Touching edges do not count: spans 0 to 10 and 10
    /// to 20 compare 10 &gt; 10, which is false.
    /// </summary>
    static bool Meet(RectF a, RectF b) =>
        MathF.Min(a.XMax, b.XMax) > MathF.Max(a.X, b.X)
        && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.Y, b.Y);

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
        // A sprite made for this test, so a flier carrying it can have got it from nowhere but
        // this boss.
        arena.GetBoss()!.mapIcon = icon;
        var badge = hub.Find<ArenaNotificator>();
        var opener = MetaArenaStageView.UnlockingStage(arena)!;
        // The flight is started directly, with the stage that opens the arena stage as its
        // starting point.
        badge.StartRoutine(badge.SpawnRewardFlier(opener, arena));
        hub.Game.Step(120);
        var button = Marrowick.Game.Framework.Naming.NamedObject.Find(ArenaNotificator.ButtonName)!;
        var fliers = new List<Marrowick.Game.Screens.Fliers.RewardFlier>();
        // Inactive objects are included, so the flier is found even if it is hidden at this
        // moment.
        button.FindAllInChildren(fliers, includeInactive: true);
        Assert.Contains(fliers, f => f.m_image?.Sprite == icon);
        // Where it lands, the button bursts into sparks once.
        hub.Game.WaitUntil(
            () => button.FindInChildren<Marrowick.Engine.Particles.ParticleSystem>() != null,
            10
        );
        // Leaves time for a second burst to appear, which the single-item check would then catch.
        hub.Game.Step(30);
        var sparks = new List<Marrowick.Engine.Particles.ParticleSystem>();
        button.FindAllInChildren(sparks);
        Assert.Single(sparks);
    }
}
