/*
 * Checks the scene loader from start-up to finished switches: which of several requests wins,
 * which context is kept, what holds a switch up and when memory is reclaimed. Each test makes its
 * own LoaderWorld, changes its callbacks or gate, and lets WaitIdle run the game until the loader
 * has nothing left to do. The results are read from the world's diary, the active scene and the
 * loader's context. A chain of switches shows up as a single "begin" and "end".
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Utils;
using static Marrowick.Game.Framework.Scenes.SceneLoader;

namespace Marrowick.Game.Tests.Framework.Scenes;

public class SceneLoaderTests
{
    /// <summary>
    /// Compared with the whole logged message, so it must match the loader's text exactly.
    /// </summary>
    const string SameWarning = "SceneLoader: SwitchTo invoked with same priorities!";

    [Fact]
    public void Start_up_waits_for_every_loading_part_then_the_sync_handler_sends_the_player_to_the_meta_scene()
    {
        using var world = new LoaderWorld();
        world.game.WaitUntil(() => SceneLoader.HasInstance);
        Assert.True(world.loader.loading);
        Assert.True(world.loader.inSync);
        // The gate answers "still loading" five times, so three frames are too few for the handler
        // to be called.
        world.game.Step(3);
        Assert.Equal(0, world.syncHandler!.calls);
        world.WaitIdle();
        Assert.Equal(1, world.syncHandler.calls);
        Assert.Equal(new[] { "Sync built", "begin", "Meta built", "end" }, world.diary);
        Assert.True(world.loader.inMeta);
        Assert.Null(world.loader.context);
    }

    /// <summary>
    /// Fight outranks Default and Forced outranks Fight. Between two Default requests the later one
    /// wins, and only that case logs the warning.
    /// </summary>
    [Theory]
    [InlineData(Priority.Fight, Priority.Default, "Match3", false)]
    [InlineData(Priority.Default, Priority.Fight, "Meta", false)]
    [InlineData(Priority.Default, Priority.Default, "Meta", true)]
    [InlineData(Priority.Fight, Priority.Forced, "Meta", false)]
    public void A_pending_request_gives_way_only_to_an_equal_or_higher_priority(
        Priority first,
        Priority second,
        string wins,
        bool warns
    )
    {
        using var world = new LoaderWorld();
        world.WaitIdle();
        world.diary.Clear();
        // Separate objects, so the identity check below tells which request's context was kept.
        var fight = new object();
        var back = new object();
        world.loader.SwitchTo("Match3", first, fight);
        Assert.True(world.loader.loading);
        world.loader.SwitchTo("Meta", second, back);
        world.WaitIdle();
        Assert.Equal(wins, world.Active);
        Assert.Same(wins == "Match3" ? fight : back, world.loader.context);
        Assert.Equal(warns, world.game.Logged.Any(e => e.Message == SameWarning));
        // The losing scene is never built, and the two requests share one begin and end.
        Assert.Equal(new[] { "begin", wins + " built", "end" }, world.diary);
    }

    [Fact]
    public void A_request_made_by_a_loaded_handler_is_served_in_the_same_switch()
    {
        using var world = new LoaderWorld();
        // Still in time: the constructor has only requested Boot, so Sync is built later with this
        // callback.
        world.onSyncLoaded = _ =>
            SceneLoader.Instance!.SwitchTo("Match3", Priority.Default, "to the fight");
        world.WaitIdle();
        Assert.Equal(new[] { "Sync built", "begin", "Match3 built", "end" }, world.diary);
        Assert.Equal("to the fight", world.loader.context);
    }

    [Fact]
    public void Memory_is_reclaimed_once_for_each_chain_of_switches_before_its_end()
    {
        using var world = new LoaderWorld();
        var reclaims = new List<(bool loading, string? scene, int ends)>();
        // Records the state at the moment of the request: still loading, the new scene already
        // active, and the number of chains ended so far.
        world.game.Host.MemoryReclaimAsked += () =>
            reclaims.Add((world.loader.loading, world.Active, world.diary.Count(d => d == "end")));
        world.onSyncLoaded = _ =>
            SceneLoader.Instance!.SwitchTo("Match3", Priority.Default, "to the fight");
        world.WaitIdle();
        Assert.Equal(new[] { (true, (string?)"Match3", 0) }, reclaims);
        world.loader.SwitchToMeta(Priority.Default, null!);
        world.WaitIdle();
        // The count is 1 here because the first chain has ended and the second has not. Skipping
        // the first record leaves one, so this switch asked once.
        Assert.Equal((true, (string?)"Meta", 1), Assert.Single(reclaims.Skip(1)));
    }

    [Fact]
    public void Each_scene_built_in_a_switch_offers_its_garbage_before_the_switch_ends()
    {
        using var world = new LoaderWorld();
        world.game.Host.BuildGarbageReclaimAsked += () =>
            world.diary.Add($"garbage {world.Active}, loading {world.loader.loading}");
        world.game.Host.MemoryReclaimAsked += () => world.diary.Add("reclaim");
        world.onSyncLoaded = _ =>
            SceneLoader.Instance!.SwitchTo("Match3", Priority.Default, "to the fight");
        world.WaitIdle();
        // The order matters: the scene's build garbage is offered while it is active and loading,
        // then the full reclaim follows, and only then does loading end.
        Assert.Equal(
            new[]
            {
                "Sync built",
                "begin",
                "Match3 built",
                "garbage Match3, loading True",
                "reclaim",
                "end",
            },
            world.diary
        );
    }

    [Fact]
    public void A_closing_window_holds_the_load_until_its_close_completes()
    {
        using var world = new LoaderWorld();
        world.WaitIdle();
        // The gate sits on the loader's own object and now reports that it is unloading, which
        // keeps Meta in place for all twenty frames.
        world.syncGate.closing = true;
        world.loader.SwitchTo("Match3", Priority.Fight);
        world.game.Step(20);
        Assert.Equal("Meta", world.Active);
        Assert.True(world.loader.inMeta);
        Assert.True(world.loader.loading);
        world.syncGate.closing = false;
        // Two frames are enough for the switch to go on once the gate lets go.
        world.game.Step(2);
        Assert.Equal("Match3", world.Active);
    }

    [Fact]
    public void A_request_without_context_clears_the_previous_one()
    {
        using var world = new LoaderWorld();
        world.WaitIdle();
        world.loader.SwitchTo("Match3", Priority.Fight, "start");
        world.WaitIdle();
        Assert.Equal("start", world.loader.context);
        // Leaves the context out, which must put null in place of "start" and not keep the old
        // value.
        world.loader.SwitchTo("Meta", Priority.Default);
        world.WaitIdle();
        Assert.Null(world.loader.context);
    }

    [Fact]
    public void A_forced_scene_in_the_settings_wins_over_the_start_up_handlers_and_is_cleared()
    {
        // The sync handler still asks for Meta as usual, but the forced scene takes its place and
        // Meta is never built.
        using var world = new LoaderWorld(() => SetForcedSceneAfterLoad("Match3"));
        world.WaitIdle();
        Assert.Equal("Match3", world.Active);
        Assert.True(string.IsNullOrEmpty(GetForcedSceneAfterLoad()));
        Assert.Equal(new[] { "Sync built", "begin", "Match3 built", "end" }, world.diary);
        // The stored key itself must be gone, not merely empty, so that the next start is not
        // forced again.
        Assert.False(Prefs.HasKey("SceneLoader.UserPrefsForcedSceneAfterLoad"));
    }

    [Fact]
    public void A_late_request_for_another_scene_keeps_its_context_and_is_served_in_a_further_turn()
    {
        using var world = new LoaderWorld();
        world.WaitIdle();
        world.whileMatch3Builds = () =>
        {
            // Clears itself first so that the request is made only once.
            world.whileMatch3Builds = null;
            SceneLoader.Instance!.SwitchTo("Meta", Priority.Fight, "late");
        };
        string? contextInMatch3 = null;
        world.loader.SwitchTo("Match3", Priority.Fight, "start");
        // The condition is checked as the game runs, and the first context seen in Match3 is kept.
        // Had the late request replaced it too early, "late" would be recorded instead of "start".
        world.game.WaitUntil(() =>
        {
            if (world.Active == "Match3" && world.loader.context != null)
                contextInMatch3 ??= (string)world.loader.context;
            return !world.loader.loading;
        });
        Assert.Equal("start", contextInMatch3);
        Assert.Equal("Meta", world.Active);
        Assert.Equal("late", world.loader.context);
    }

    [Fact]
    public void A_late_request_for_the_same_scene_only_replaces_the_context()
    {
        using var world = new LoaderWorld();
        world.WaitIdle();
        // Asks for the scene that is already being built. It must not be built a second time, so
        // only the context changes from "start" to "late".
        world.whileMatch3Builds = () =>
            SceneLoader.Instance!.SwitchTo("Match3", Priority.Fight, "late");
        world.diary.Clear();
        world.loader.SwitchTo("Match3", Priority.Fight, "start");
        world.WaitIdle();
        Assert.Equal(new[] { "begin", "Match3 built", "end" }, world.diary);
        Assert.Equal("late", world.loader.context);
        // Both requests carry the priority Fight, so the late one also logs the warning for equal
        // priorities.
        Assert.Contains(world.game.Logged, e => e.Message == SameWarning);
    }

    [Fact]
    public void The_boot_scene_loads_the_sync_scene_once_on_its_first_frame()
    {
        using var world = new LoaderWorld();
        // The first step only brings up Boot, and nothing is in the diary yet; the second one
        // makes Sync active.
        world.game.Step();
        Assert.Equal("Boot", world.Active);
        Assert.Empty(world.diary);
        world.game.Step();
        Assert.Equal("Sync", world.Active);
        world.WaitIdle();
        Assert.Single(world.diary, "Sync built");
    }
}
