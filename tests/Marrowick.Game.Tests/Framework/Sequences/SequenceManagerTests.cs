/*
 * Checks the queue that plays game steps one after another, in order of priority. Steps are plain
 * calls or routines; they are queued first and run once Play is called, on the following frames.
 * Each step writes to a shared diary, as do the begin and end events, so a test reads the whole
 * order from one list. A screen lock object is on while a routine step holds up the queue and off
 * again at the end.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Sequences;

public class SequenceManagerTests : IDisposable
{
    readonly TestGame game;
    readonly List<string> diary = new();
    /// <summary>
    /// Filled in when the scene is built, which the constructor's frame sees to before a test body
    /// runs.
    /// </summary>
    SceneObject screenLock = null!;

    public SequenceManagerTests()
    {
        game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        screenLock = new SceneObject("ScreenLock");
                        screenLock.SetActive(false);
                        new SceneObject("SequenceManager").Add<SequenceManager>(m =>
                            m.screenLock = screenLock
                        );
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
            // The events belong to the class and not to an instance, so they can be hooked before
            // the scene has made its manager.
            SequenceManager.BeginSequence += () => diary.Add("begin");
            SequenceManager.EndSequence += () => diary.Add("end");
        });
        game.Step();
    }

    public void Dispose() => game.Dispose();

    Action Call(string name) => () => diary.Add(name);

    /// <summary>
    /// Writes on both sides of the wait, so the diary shows what ran while the step was still
    /// going.
    /// </summary>
    IEnumerator Lasting(string name, float seconds)
    {
        diary.Add(name + " starts");
        yield return Wait.Seconds(seconds);
        diary.Add(name + " ends");
    }

    [Fact]
    public void Nothing_plays_until_told_and_an_empty_queue_does_not_begin()
    {
        // Play on an empty queue has no lasting effect: the step queued afterwards does not start
        // by itself.
        SequenceManager.Play();
        Assert.False(SequenceManager.Instance!.playing);
        SequenceManager.Enqueue(Call("a"), 0);
        game.Step(5);
        Assert.Empty(diary);
    }

    [Fact]
    public void Call_steps_play_in_one_frame_by_priority_and_equal_priorities_keep_their_order()
    {
        // Lower numbers go first. The three steps of priority 0 must keep the order a0, c0, e0
        // even with others queued between them.
        SequenceManager.Enqueue(Call("a0"), 0);
        SequenceManager.Enqueue(Call("b2"), 2);
        SequenceManager.Enqueue(Call("c0"), 0);
        SequenceManager.Enqueue(Call("d-3"), -3);
        SequenceManager.Enqueue(Call("e0"), 0);
        SequenceManager.Enqueue(Call("f2"), 2);
        SequenceManager.Play();
        // Play raises the begin event at once, but the first step waits for the next frame.
        Assert.Equal(new[] { "begin" }, diary);
        game.Step();
        Assert.Equal(new[] { "begin", "d-3", "a0", "c0", "e0", "b2", "f2", "end" }, diary);
        Assert.False(screenLock.ActiveSelf);
        Assert.False(SequenceManager.Instance!.playing);
    }

    [Fact]
    public void A_routine_step_holds_the_later_steps_behind_the_screen_lock()
    {
        SequenceManager.Enqueue(Call("first"), 0);
        SequenceManager.Enqueue(Lasting("show", 2f), 1);
        SequenceManager.Enqueue(Call("second"), 2);
        SequenceManager.Play();
        game.Step();
        Assert.Equal(new[] { "begin", "first", "show starts" }, diary);
        Assert.True(screenLock.ActiveSelf);
        // The step lasts 2 seconds, about 120 frames, so after 100 more it still holds the lock
        // and the later step.
        game.Step(100);
        Assert.True(screenLock.ActiveSelf);
        Assert.DoesNotContain("second", diary);
        game.WaitUntil(() => !screenLock.ActiveSelf);
        Assert.Equal(
            new[] { "begin", "first", "show starts", "show ends", "second", "end" },
            diary
        );
    }

    [Fact]
    public void Steps_queued_while_playing_take_their_place_and_each_step_runs_exactly_once()
    {
        SequenceManager.Enqueue(Lasting("long", 1f), 5);
        SequenceManager.Enqueue(
            () =>
            {
                diary.Add("a");
                // Queued from inside a running step, to see where new entries land among those
                // still waiting.
                SequenceManager.Enqueue(Call("before"), -1);
                SequenceManager.Enqueue(Call("same"), 0);
                SequenceManager.Enqueue(Lasting("short", 0.1f), 1);
            },
            0
        );
        SequenceManager.Enqueue(Call("b"), 0);
        SequenceManager.Play();
        game.Step();
        // The new step of priority 0 goes behind b, which was queued earlier. The one at -1 has
        // not run in this frame, although its number is the lowest.
        Assert.Equal(new[] { "begin", "a", "b", "same", "short starts" }, diary);
        game.WaitUntil(() => !SequenceManager.Instance!.playing);
        // The step at -1 runs while the short routine is still waiting, whereas the long routine
        // at 5 starts only after the short one has ended.
        Assert.Equal(
            new[]
            {
                "begin",
                "a",
                "b",
                "same",
                "short starts",
                "before",
                "short ends",
                "long starts",
                "long ends",
                "end",
            },
            diary
        );
    }

    [Fact]
    public void A_failing_step_is_logged_and_counts_as_done_so_the_lock_comes_off()
    {
        game.ExpectErrors = true;
        SequenceManager.Enqueue(() => throw new InvalidOperationException("broken step"), 0);
        SequenceManager.Enqueue(Failing(), 1);
        // The entry is taken while it is last in the queue, before playing starts, so that its
        // state can be read after it has run.
        var failing = SequenceManager.Instance!.queued[^1];
        SequenceManager.Enqueue(Call("after"), 2);
        SequenceManager.Play();
        game.Step(3);
        Assert.False(failing.routinePlaying);
        Assert.Contains("after", diary);
        Assert.Equal("end", diary[^1]);
        Assert.False(screenLock.ActiveSelf);
        // One error comes from the plain call and one from the routine; neither stops the steps
        // behind it.
        Assert.Equal(2, game.Logged.Count(e => e.Message.Contains("broken step")));
    }

    static IEnumerator Failing()
    {
        // Waiting a frame first makes the routine fail when it is resumed and not when it is
        // started.
        yield return null;
        throw new InvalidOperationException("broken step");
    }
}
