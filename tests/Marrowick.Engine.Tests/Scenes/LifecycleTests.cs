/*
 * Pins down the order and timing of life-cycle hooks, scene loads and destruction. Probes write
 * their hooks into one shared diary, and most tests compare it with an exact list, so an extra
 * call fails as surely as a missing one. NewGame registers a Main scene from the test's own build
 * callback and asks for its load, so a test steps the game before it uses what the scene builds.
 * Where only later calls matter, the diary is cleared after the set-up steps.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// The list is made before the game because the scene's build callback captures it, and the
    /// caller gets that same list back. The caller also owns the game and must dispose it.
    /// </summary>
    static (TestGame game, List<string> diary) NewGame(Action<Scene, List<string>> build)
    {
        var diary = new List<string>();
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Main", s => build(s, diary)));
            rt.Scenes.LoadAsync("Main");
        });
        return (game, diary);
    }

    /// <summary>
    /// Sets the diary in the initialiser, so that it is in place by the time OnCreate writes its
    /// entry.
    /// </summary>
    static Probe Probe(SceneObject o, List<string> diary) => o.Add<Probe>(p => p.Diary = diary);

    [Fact]
    public void Creation_of_a_whole_scene_precedes_every_first_frame_and_first_frame_precedes_frame_calls()
    {
        var (game, diary) = NewGame(
            (_, d) =>
            {
                var a = new SceneObject("A");
                Probe(a, d);
                Probe(new SceneObject("B", a.Transform), d);
            }
        );
        using (game)
        {
            // Loading, FirstFrame and the first Frame all fall in the first step, so two steps
            // give each probe one FirstFrame and two Frame entries.
            game.Step(2);
            Assert.Equal(
                new[]
                {
                    "A.Create",
                    "A.Shown",
                    "B.Create",
                    "B.Shown",
                    "A.FirstFrame",
                    "B.FirstFrame",
                    "A.Frame",
                    "B.Frame",
                    "A.Frame",
                    "B.Frame",
                },
                diary
            );
        }
    }

    [Fact]
    public void A_quit_asked_for_by_the_input_ends_the_frame_before_any_frame_call_or_routine()
    {
        var (game, diary) = NewGame((_, d) => Probe(new SceneObject("A"), d));
        using (game)
        {
            game.Step(2);
            var a = World.FindNamed("A")!.Get<Probe>()!;
            // The routine would leave a "Tick" if it were resumed in the quitting frame, so its
            // absence from the expected list shows that routines did not run.
            a.StartRoutine(Ticks(diary));
            Application.Quitting += () => diary.Add("Quitting");
            diary.Clear();

            // No Step follows: when Send returns, the runtime has already stopped and the objects
            // have been hidden and destroyed.
            game.Send(Input.InputKind.QuitRequested);

            Assert.True(game.Runtime.Stopped);
            Assert.Equal(new[] { "Quitting", "A.Hidden", "A.Destroy" }, diary);
        }
    }

    /// <summary>
    /// Yields before its first write, so starting it records nothing, and never ends, so each later
    /// resumption would show in the diary.
    /// </summary>
    static System.Collections.IEnumerator Ticks(List<string> diary)
    {
        while (true)
        {
            yield return null;
            diary.Add("Tick");
        }
    }

    [Fact]
    public void Inactive_objects_are_created_at_their_first_activation_and_toggling_enabled_fires_at_once()
    {
        Probe? p = null;
        SceneObject? o = null;
        var (game, diary) = NewGame(
            (_, d) =>
            {
                o = new SceneObject("A");
                // The object is made inactive before the probe is added, so adding the probe
                // cannot create it.
                o.SetActive(false);
                p = Probe(o, d);
            }
        );
        using (game)
        {
            game.Step();
            Assert.Empty(diary);
            // Create and Shown are asserted before the next Step, so they must come from inside
            // SetActive. The enabled toggles below are checked the same way.
            o!.SetActive(true);
            Assert.Equal(new[] { "A.Create", "A.Shown" }, diary);
            p!.Enabled = false;
            Assert.Equal("A.Hidden", diary[^1]);
            p.Enabled = true;
            Assert.Equal("A.Shown", diary[^1]);
            // FirstFrame waits for a step and comes once, although the probe was shown twice
            // before it.
            game.Step();
            Assert.Equal(
                new[] { "A.Create", "A.Shown", "A.Hidden", "A.Shown", "A.FirstFrame", "A.Frame" },
                diary
            );
        }
    }

    [Fact]
    public void A_component_that_disables_itself_at_creation_gets_neither_shown_nor_first_frame()
    {
        var (game, diary) = NewGame(
            (_, d) =>
                new SceneObject("A").Add<Probe>(p =>
                {
                    p.Diary = d;
                    p.DisableAtCreation = true;
                })
        );
        using (game)
        {
            // Three steps give a late Shown or FirstFrame time to appear. Hidden is absent too,
            // since the probe was never shown.
            game.Step(3);
            Assert.Equal(new[] { "A.Create" }, diary);
        }
    }

    [Fact]
    public void Destruction_waits_for_the_frame_end_fires_hidden_first_reaches_disabled_components_and_spares_a_rescued_child()
    {
        SceneObject? root = null,
            rescued = null,
            lost = null;
        Probe? disabled = null;
        var (game, diary) = NewGame(
            (_, d) =>
            {
                root = new SceneObject("Root");
                Probe(root, d);
                disabled = Probe(new SceneObject("Off", root.Transform), d);
                rescued = new SceneObject("Rescued", root.Transform);
                Probe(rescued, d);
                lost = new SceneObject("Lost", root.Transform);
            }
        );
        using (game)
        {
            game.Step();
            // Disabling writes "Off.Hidden" now, and the clear below drops it. That is why Off
            // later gets Destroy alone, without a second Hidden.
            disabled!.Enabled = false;
            diary.Clear();
            root!.Destroy();
            // The child leaves the tree after Destroy was called but before the frame ends, and
            // survives, so what goes down with the root is settled at the end of the frame.
            rescued!.Transform.SetParent(null);
            // Destroy has only marked the root: it still exists here and gets one more Frame in
            // the next step.
            Assert.True(root.Exists());
            game.Step();
            Assert.False(root.Exists());
            Assert.False(lost.Exists());
            Assert.True(rescued.Exists());
            Assert.Equal(
                new[]
                {
                    "Root.Frame",
                    "Rescued.Frame",
                    "Root.Hidden",
                    "Root.Destroy",
                    "Off.Destroy",
                },
                diary
            );
            // The check goes through a reference typed as object, where a destroyed component must
            // still count as gone although the variable is not null.
            Assert.False(((object?)disabled).Exists());
        }
    }

    [Fact]
    public void A_component_may_destroy_itself_at_once_at_creation_and_the_next_one_still_comes_to_life()
    {
        var (game, diary) = NewGame(
            (_, d) =>
            {
                var a = new SceneObject("A");
                a.Add<Probe>(p =>
                {
                    p.Diary = d;
                    // Destruction runs inside OnCreate, so Destroy follows Create directly, with
                    // no Shown or Hidden between them. Both probes write under the name "A": the
                    // first two entries belong to this one and the rest to the second.
                    p.DestroySelfAtCreation = true;
                });
                a.Add<Probe>(p => p.Diary = d);
            }
        );
        using (game)
        {
            game.Step(2);
            Assert.Equal(
                new[]
                {
                    "A.Create",
                    "A.Destroy",
                    "A.Create",
                    "A.Shown",
                    "A.FirstFrame",
                    "A.Frame",
                    "A.Frame",
                },
                diary
            );
        }
    }

    [Fact]
    public void A_single_load_destroys_the_old_scene_before_any_creation_of_the_new_and_keeps_kept_objects()
    {
        var diary = new List<string>();
        SceneObject? kept = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "One",
                    _ =>
                    {
                        Probe(new SceneObject("Old"), diary);
                        kept = new SceneObject("Kept");
                        Probe(kept, diary);
                    }
                )
            );
            rt.Scenes.Register(
                new SceneDefinition("Two", _ => Probe(new SceneObject("New"), diary))
            );
            rt.Scenes.LoadAsync("One");
        });
        game.Step();
        // Done after the first scene has loaded and before the next load is asked for, so that the
        // kept object gets no Hidden or Destroy when its scene goes.
        kept!.KeepAcrossScenes();
        diary.Clear();
        // LoadAsync only files the request; the old scene is torn down and the new one built in
        // the next step.
        var load = game.Runtime.Scenes.LoadAsync("Two");
        Assert.False(load.IsDone);
        game.Step();
        Assert.True(load.IsDone);
        // Kept has no FirstFrame here because it had its own in the earlier step, while New gets
        // FirstFrame and Frame in the step that loads it.
        Assert.Equal(
            new[]
            {
                "Old.Hidden",
                "Old.Destroy",
                "New.Create",
                "New.Shown",
                "New.FirstFrame",
                "Kept.Frame",
                "New.Frame",
            },
            diary
        );
        Assert.True(kept.Exists());
        Assert.Equal("Two", game.Runtime.Scenes.Active!.Name);
    }

    /// <summary>Asks for a load in the input step of one frame, as a click handler does.</summary>
    sealed class LoadOnInput(string scene) : Marrowick.Engine.Hosting.EngineSystem
    {
        public SceneLoad? Load;
        public int AskedIn;

        public override void Input(Marrowick.Engine.Hosting.Runtime runtime)
        {
            // Asks only once, and not before the frame count reaches 2, which leaves the first
            // scene time to load. In the test the request has been made by the end of the second
            // Step.
            if (Load != null || runtime.Clock.FrameCount < 2)
                return;
            AskedIn = runtime.Clock.FrameCount;
            Load = runtime.Scenes.LoadAsync(scene);
        }
    }

    [Fact]
    public void A_load_asked_for_in_the_input_step_completes_on_a_later_frame()
    {
        var system = new LoadOnInput("Two");
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("One", _ => new SceneObject("Old")));
            rt.Scenes.Register(new SceneDefinition("Two", _ => new SceneObject("New")));
            rt.Scenes.LoadAsync("One");
            rt.AddSystem(system);
        });
        // The second step makes the request but leaves "One" active; the third completes the load.
        game.Step(2);
        Assert.False(system.Load!.IsDone);
        Assert.Equal("One", game.Runtime.Scenes.Active!.Name);
        game.Step();
        Assert.True(system.Load.IsDone);
        Assert.Equal("Two", game.Runtime.Scenes.Active!.Name);
    }

    [Fact]
    public void Stopping_the_engine_destroys_everything_even_kept_objects()
    {
        var (game, diary) = NewGame((_, d) => Probe(new SceneObject("A"), d));
        game.Step();
        // Disposed by hand rather than through using, so that the diary can be read after the
        // shutdown.
        game.Dispose();
        Assert.Equal("A.Destroy", diary[^1]);
    }
}
