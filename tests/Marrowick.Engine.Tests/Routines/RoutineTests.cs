/*
 * Pins down when routines run, frame by frame. Host is a component whose routines write a diary
 * entry with the frame number at each step, and tests compare the diary with the expected order.
 * NewGame steps once to load the scene, so a routine started after it takes its first step in
 * frame 1, and each later Step moves on a frame. Other tests cover stopping, exceptions, inactive
 * owners and waiting on a scene load.
 */
using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Routines;

public class RoutineTests
{
    sealed class Host : Component
    {
        public readonly List<string> Diary = new();

        protected override void OnFirstFrame() => Diary.Add("FirstFrame");

        /// <summary>
        /// Writes an entry before each wait and one after the last, so two waits give three
        /// entries: a0, a1 and a.end.
        /// </summary>
        public IEnumerator Steps(string name, object? wait, int count = 2)
        {
            for (int i = 0; i < count; i++)
            {
                Diary.Add($"{name}{i}@{Time.Frame}");
                yield return wait;
            }
            Diary.Add($"{name}.end@{Time.Frame}");
        }

        public IEnumerator Outer()
        {
            Diary.Add($"outer@{Time.Frame}");
            // Yielding an enumerator runs it as a nested routine, and this one goes on when it has
            // ended.
            yield return Inner();
            Diary.Add($"outer.after@{Time.Frame}");
        }

        IEnumerator Inner()
        {
            Diary.Add($"inner@{Time.Frame}");
            yield return null;
            Diary.Add($"inner.end@{Time.Frame}");
        }

        public IEnumerator Throws()
        {
            // The wait puts the exception in a later frame, outside the StartRoutine call.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        public IEnumerator AroundAThrow()
        {
            Diary.Add($"before@{Time.Frame}");
            yield return Throws();
            Diary.Add($"after@{Time.Frame}");
            yield return null;
            Diary.Add($"end@{Time.Frame}");
        }
    }

    /// <summary>
    /// The scene's callback fills in host during the first Step, so it is null until then and set
    /// by the time it is returned. The caller disposes the game.
    /// </summary>
    static (TestGame, Host) NewGame()
    {
        Host? host = null;
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition("Main", _ => host = new SceneObject("H").Add<Host>())
            );
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        return (game, host!);
    }

    public static TheoryData<string, object?, string[]> Waits =>
        new()
        {
            { "frame", null, new[] { "a0@1", "a1@2", "a.end@3" } },
            { "zero seconds is one frame", Wait.Seconds(0), new[] { "a0@1", "a1@2", "a.end@3" } },
            // 0.05 s at 60 frames a second: three frames later.
            { "seconds", Wait.Seconds(0.05f), new[] { "a0@1", "a1@4", "a.end@7" } },
            // Started between frames, so the next frame end is in frame 2; a wait made at a frame end takes the next one.
            { "end of frame", Wait.EndOfFrame, new[] { "a0@1", "a1@2", "a.end@3" } },
        };

    /// <summary>
    /// The first argument only labels the row in the test report.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_when_it_should(string _, object? wait, string[] expected)
    {
        var (game, host) = NewGame();
        using (game)
        {
            host.StartRoutine(host.Steps("a", wait));
            // Frames 2 to 9, enough for the slowest row, which ends in frame 7.
            game.Step(8);
            // Leaves out the FirstFrame entry.
            Assert.Equal(expected, host.Diary.Where(d => d.StartsWith('a')).ToArray());
        }
    }

    [Fact]
    public void An_end_of_frame_wait_made_at_the_frame_end_resumes_next_frame()
    {
        var (game, host) = NewGame();
        using (game)
        {
            host.StartRoutine(Twice(host));
            game.Step(3);
            Assert.Equal(
                new[] { "eof@2", "eof2@3" },
                host.Diary.Where(d => d.StartsWith("eof")).ToArray()
            );
        }

        // Starts in frame 1 and resumes in frame 2, so the first end-of-frame wait is made during
        // that frame and ends with it. The second is made at that frame's end, which is already
        // under way, and so lasts until the end of frame 3.
        static IEnumerator Twice(Host h)
        {
            yield return null;
            yield return Wait.EndOfFrame;
            h.Diary.Add($"eof@{Time.Frame}");
            yield return Wait.EndOfFrame;
            h.Diary.Add($"eof2@{Time.Frame}");
        }
    }

    [Fact]
    public void The_first_step_and_a_nested_routines_first_step_run_inside_the_start_call()
    {
        var (game, host) = NewGame();
        using (game)
        {
            host.StartRoutine(host.Outer());
            // No Step has run since the start, so both entries were written inside StartRoutine.
            Assert.Equal(new[] { "FirstFrame", "outer@1", "inner@1" }, host.Diary);
            game.Step();
            // The outer routine goes on in the frame its inner one ends, with no frame lost
            // between them.
            Assert.Equal(
                new[] { "FirstFrame", "outer@1", "inner@1", "inner.end@2", "outer.after@2" },
                host.Diary
            );
        }
    }

    [Fact]
    public void A_stopped_routine_releases_its_waiters_and_deactivation_stops_the_owners_routines()
    {
        var (game, host) = NewGame();
        using (game)
        {
            var slow = host.StartRoutine(host.Steps("slow", Wait.Seconds(100)));
            var waiter = host.StartRoutine(WaitFor(slow, host));
            // Far short of its 100 seconds; for the waiter, a stopped routine counts as finished,
            // and it resumes in frame 2.
            slow.Stop();
            game.Step();
            Assert.Contains("waited@2", host.Diary);
            var endless = host.StartRoutine(host.Steps("e", null, 1000));
            host.SceneObject.SetActive(false);
            // Checked without a Step in between: deactivation ends the routine at once.
            Assert.True(endless.IsDone);
            // It had already run to its end in frame 2, before the deactivation.
            Assert.True(waiter.IsDone);
        }

        static IEnumerator WaitFor(Routine r, Host h)
        {
            yield return r;
            h.Diary.Add($"waited@{Time.Frame}");
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_logs_and_does_not_throw_and_an_exception_ends_only_the_step_that_threw()
    {
        var (game, host) = NewGame();
        using (game)
        {
            // The exceptions below are logged as errors on purpose.
            game.ExpectErrors = true;
            // Five waits keep this routine alive past the next step, to show that its neighbour's
            // exception does not end it.
            var other = host.StartRoutine(host.Steps("ok", null, 5));
            var failing = host.StartRoutine(host.Throws());
            game.Step();
            Assert.True(failing.IsDone);
            Assert.False(other.IsDone);
            Assert.Contains(
                game.Logged,
                e => e.Level == LogLevel.Error && e.Message.Contains("boom")
            );
            // A nested step that throws ends alone; the routine that waited on it goes on at once.
            host.Diary.Clear();
            // The frame is 2 here. The nested routine throws in frame 3, where the outer one
            // continues, and its last entry comes in frame 4.
            int frame = Time.Frame;
            var around = host.StartRoutine(host.AroundAThrow());
            game.Step(3);
            Assert.True(around.IsDone);
            Assert.Equal(
                [$"before@{frame}", $"after@{frame + 1}", $"end@{frame + 2}"],
                host.Diary.Where(d => !d.StartsWith("ok")).ToArray()
            );
            // One from the routine that threw by itself, one from the nested one.
            Assert.Equal(2, game.Logged.Count(e => e.Message.Contains("boom")));
            host.SceneObject.SetActive(false);
            var refused = host.StartRoutine(host.Steps("no", null));
            // The caller still gets a routine to hold, one that is already done.
            Assert.True(refused.IsDone);
            Assert.Contains(
                game.Logged,
                e => e.Level == LogLevel.Warning && e.Message.Contains("inactive")
            );
        }
    }

    [Fact]
    public void Routines_wait_on_a_scene_load_and_run_before_the_new_scenes_first_frame()
    {
        var diary = new List<string>();
        Host? keeper = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "A",
                    _ =>
                    {
                        var o = new SceneObject("K");
                        keeper = o.Add<Host>();
                    }
                )
            );
            rt.Scenes.Register(new SceneDefinition("B", _ => new SceneObject("New").Add<Host>()));
            rt.Scenes.LoadAsync("A");
        });
        game.Step();
        // Must come before the load of B, or the keeper would go away with scene A and its routine
        // with it.
        keeper!.SceneObject.KeepAcrossScenes();
        keeper.StartRoutine(Load(keeper));
        game.Step(2);
        var fresh = World.Find<Host>(includeInactive: false);
        // FirstFrame appears once: surviving the scene change does not give the keeper a second
        // first frame.
        Assert.Equal(new[] { "FirstFrame", "loaded" }, keeper.Diary);

        // Resumes when scene B's objects exist. The newcomer writes to its diary in its first
        // frame, so an empty diary shows that the routine ran before it.
        IEnumerator Load(Host h)
        {
            yield return Runtime.Current!.Scenes.LoadAsync("B");
            var newcomer = World.FindNamed("New")!.Get<Host>()!;
            h.Diary.Add(newcomer.Diary.Count == 0 ? "loaded" : "too late");
        }
    }
}
