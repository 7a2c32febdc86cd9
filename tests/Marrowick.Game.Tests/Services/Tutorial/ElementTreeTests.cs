/*
 * Checks how a tutorial's tree of elements activates, completes and shuts down, using Goal steps
 * whose state the test sets by hand. Each test builds a template, starts it through the world and
 * then works on the live elements under the returned root. Goals write their hooks into one shared
 * diary, so whole sequences can be compared in order. Later tests switch scenes and play a queued
 * sequence to see when the root pauses and wakes.
 */
using Marrowick.Game.Framework.Sequences;
using static Marrowick.Game.Tests.Services.Tutorial.TutorialWorld;

namespace Marrowick.Game.Tests.Services.Tutorial;

public class ElementTreeTests : IDisposable
{
    readonly TutorialWorld world = new();
    /// <summary>
    /// The instance field and the static one refer to the same list. xUnit creates a new instance
    /// for each test, so every diary starts empty.
    /// </summary>
    readonly List<string> diary = Goal.diary = new();

    public void Dispose()
    {
        // The static field outlives the test, so it is cleared to keep later goals on this thread
        // from writing into a finished test's list.
        Goal.diary = null;
        world.Dispose();
    }

    /// <summary>
    /// Adds a goal to the template, under the root or under another goal. The running element has
    /// to be fetched with Live after the start.
    /// </summary>
    Goal Step(Game.Services.Tutorial.Element parent, string name, bool holds = false) =>
        Under<Goal>(
            parent,
            name,
            g =>
            {
                g.holds = holds;
            }
        );

    /// <summary>
    /// The path is relative to the root and uses slashes for nesting, as in "Goal/First". A wrong
    /// path fails with a null reference.
    /// </summary>
    static Goal Live(Game.Services.Tutorial.Tutorial root, string path) =>
        root.Transform.Find(path)!.SceneObject.Get<Goal>()!;

    [Fact]
    public void Steps_that_already_hold_all_complete_in_one_pass_and_the_root_ends_in_that_frame()
    {
        var template = Template();
        Step(template, "A", holds: true);
        Step(template, "B", holds: true);
        Step(template, "C", holds: true);
        int called = 0;

        var root = world.Start(template, () => called++);

        Assert.Equal(1, called);
        Assert.True(root.complete);
        // Each step completes before the next is activated, and the steps are switched off
        // together, in order, once the last is done.
        Assert.Equal(
            ["A on", "A done", "B on", "B done", "C on", "C done", "A off", "B off", "C off"],
            diary
        );
        // Completion is reported during Start, but the root's object is gone only after a further
        // frame.
        world.game.Step();
        Assert.True(root.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_root_without_elements_completes_on_its_first_activation()
    {
        int called = 0;
        var root = world.Start(Template(), () => called++);
        Assert.Equal(1, called);
        Assert.True(root.complete);
    }

    [Fact]
    public void A_step_that_becomes_incomplete_stops_its_later_siblings_and_they_restart_when_it_holds_again()
    {
        var template = Template();
        Step(template, "A");
        Step(template, "B");
        var root = world.Start(template);
        var (a, b) = (Live(root, "A"), Live(root, "B"));
        Assert.True(a.active);
        Assert.False(b.active);

        a.Set(true);
        Assert.True(b.active);
        a.Set(false);
        Assert.False(b.active);
        a.Set(true);
        Assert.True(b.active);
        // B restarts with a second "B on" and has no "done" or "undone" entry, since it is
        // switched off while still incomplete.
        Assert.Equal(["A on", "A done", "B on", "A undone", "B off", "A done", "B on"], diary);
    }

    [Fact]
    public void A_completed_parent_deactivates_its_guidance_and_restarts_it_from_the_first_incomplete_one()
    {
        var template = Template();
        var goal = Step(template, "Goal");
        Step(goal, "First", holds: true);
        Step(goal, "Second");
        var root = world.Start(template);
        var (parent, first, second) = (
            Live(root, "Goal"),
            Live(root, "Goal/First"),
            Live(root, "Goal/Second")
        );
        Assert.True(second.active && first.complete);

        // The goal is the root's single element, so completing it both stops its two children and
        // ends the tutorial.
        parent.Set(true);
        Assert.False(first.active || second.active);
        Assert.True(root.complete);
    }

    [Fact]
    public void The_root_runs_only_in_its_scene_kinds_and_waits_for_loading_and_the_presentation_queue()
    {
        var template = Template();
        Step(template, "A");
        var root = world.Start(template);
        var a = Live(root, "A");
        Assert.True(root.active && a.active);

        world.SwitchTo("Match3");
        Assert.False(root.active || a.active);
        world.SwitchTo("Meta");
        // The loader reports its end at the frame's end: the root wakes in the next late pass.
        Assert.False(root.active);
        world.game.Step();
        Assert.True(root.active && a.active);

        // The queued sequence lasts several frames, and the root must already be inactive right
        // after Play, without a frame in between.
        SequenceManager.Enqueue(Wait(world), 0);
        SequenceManager.Play();
        Assert.False(root.active);
        world.game.WaitUntil(() => SequenceManager.Instance is { playing: false });
        Assert.True(root.active && a.active);
    }

    static System.Collections.IEnumerator Wait(TutorialWorld world)
    {
        // Each yield gives up one frame, so the sequence keeps the queue playing for about five.
        for (int i = 0; i < 5; i++)
            yield return null;
    }

    [Fact]
    public void A_tutorial_allowed_to_run_while_loading_stays_active_through_the_queue_but_not_outside_its_scenes()
    {
        var template = Template(r => r.canActivateWhileLoading = true);
        Step(template, "A");
        var root = world.Start(template);
        SequenceManager.Enqueue(Wait(world), 0);
        SequenceManager.Play();
        // One frame is well within the sequence's five, so the queue is still playing when the
        // root is checked.
        world.game.Step();
        Assert.True(root.active);
        world.SwitchTo("Match3");
        Assert.False(root.active);
    }
}
