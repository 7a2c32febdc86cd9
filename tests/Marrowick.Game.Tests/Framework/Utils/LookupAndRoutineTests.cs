/*
 * Covers component lookup by interface, the routine helpers, and a handful of small value helpers.
 * The lookup and routine tests build a scene through Game and step once before they use its
 * objects; the value helpers need no game. Routines are started on an Owner component and advance
 * as the game steps, so those tests count frames and look at what the routine has reported so far.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Utils.Routines;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Utils;

public class LookupAndRoutineTests
{
    /// <summary>
    /// A marker that two component types share, so that a lookup by interface can return either and
    /// the order decides.
    /// </summary>
    interface IMark;

    sealed class A : Component, IMark;

    sealed class B : Component, IMark;

    sealed class Owner : Component;

    /// <summary>
    /// The build action runs as part of loading the scene, so callers step the game before they
    /// read the variables it fills.
    /// </summary>
    static TestGame Game(Action<Scene> build) =>
        new(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Main", build));
            rt.Scenes.LoadAsync("Main");
        });

    [Fact]
    public void Components_are_found_by_interface_in_attachment_and_hierarchy_order()
    {
        SceneObject root = null!,
            child = null!,
            hidden = null!;
        using var game = Game(_ =>
        {
            root = new SceneObject("Root");
            child = new SceneObject("Child", root.Transform);
            hidden = new SceneObject("Hidden", child.Transform);
            child.Add<B>();
            // B is attached first, and A is disabled, to show that lookups follow attachment order
            // and do not skip a disabled component.
            child.Add<A>().Enabled = false;
            hidden.Add<A>();
            hidden.SetActive(false);
        });
        game.Step();
        Assert.IsType<B>(child.GetComponentAs<IMark>());
        Assert.Equal(
            new[] { typeof(B), typeof(A) },
            child.GetComponentsAs<IMark>().Select(m => m.GetType())
        );
        Assert.IsType<B>(root.GetComponentInChildrenAs<IMark>());
        // Two are the B and the disabled A on the child. The A on the inactive object joins them
        // only when inactive objects are asked for, which makes three.
        Assert.Equal(2, root.GetComponentsInChildrenAs<IMark>().Length);
        Assert.Equal(3, root.GetComponentsInChildrenAs<IMark>(includeInactive: true).Length);
        // The starting object gets no exception: it is inactive itself, so its own A is passed
        // over.
        Assert.Null(hidden.GetComponentInChildrenAs<IMark>());
        Assert.NotNull(hidden.GetComponentInChildrenAs<IMark>(includeInactive: true));
        // The search upward begins on the component's own object, where B comes before A.
        Assert.IsType<B>(child.Get<A>()!.GetComponentInParentAs<IMark>());
        Assert.Equal(3, hidden.GetComponentsInParentAs<IMark>(includeInactive: true).Length);
        // With no match, the single lookup gives null and the plural one an empty result.
        Assert.Null(root.GetComponentAs<IMark>());
        Assert.Empty(root.GetComponentsAs<IMark>());
    }

    /// <summary>
    /// Plays back the given values one per yield; with no arguments it ends without yielding
    /// anything.
    /// </summary>
    static IEnumerator Answers(params object?[] values)
    {
        foreach (var v in values)
            yield return v;
    }

    [Fact]
    public void AnimateInTime_counts_up_once_a_frame_and_ends_with_exactly_one()
    {
        Owner owner = null!;
        using var game = Game(_ => owner = new SceneObject("Owner").Add<Owner>());
        game.Step();
        var seen = new List<float>();
        owner.StartRoutine(RoutineHelper.AnimateInTime(0.5f, seen.Add));
        // Starting the routine does not call back yet; the first value arrives with a step.
        Assert.Empty(seen);
        game.Step(8, 0.1f);
        // Steps of 0.1 s fill 0.5 s in five frames, or in six when the rounded sum falls just
        // short. The further steps show that no call follows the final 1.
        Assert.InRange(seen.Count, 5, 6);
        Assert.Equal(1f, seen[^1]);
        Assert.All(seen.SkipLast(1), v => Assert.InRange(v, 0.0001f, 0.9999f));
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void A_routine_with_result_keeps_the_last_value_and_stops_at_an_error()
    {
        Owner owner = null!;
        using var game = Game(_ => owner = new SceneObject("Owner").Add<Owner>());
        game.Step();
        var error = new TimeoutException();
        // An exception that is yielded, not thrown, becomes the result and ends the routine, so
        // the value after it never replaces it.
        var failing = owner.StartRoutineWithResult(Answers("first", error, "never"));
        var silent = owner.StartRoutineWithResult(Answers());
        game.Step(3);
        Assert.Same(error, failing.result);
        Assert.True(failing.routine.IsDone);
        Assert.Null(silent.result);
        Assert.True(silent.routine.IsDone);
    }

    [Fact]
    public void Small_value_helpers()
    {
        // A curve without keys answers 0 for both times. With one key both are its time, 2, not
        // its value, 5.
        Assert.Equal(0f, new Curve().MaxTime());
        Assert.Equal(0f, new Curve().MinTime());
        var one = new Curve(new CurveKey(2, 5));
        Assert.Equal(2f, one.MaxTime());
        Assert.Equal(2f, one.MinTime());
        Assert.Equal(new Vector2(1, 3), new Vector3(1, 2, 3).ToXZ());
        Assert.Equal(new Vector3(1, 0, 3), new Vector3(1, 2, 3).ZeroY());
        Assert.Equal("x 1.5 y -2", new Vector2(1.5f, -2).ToStringExact());
        Assert.Equal("x 1.50 y 2.00 z 3.00", new Vector3(1.5f, 2, 3).ToStringWithFormatter("F2"));
        int runs = 0;
        var action = DisposableAction.Create(() => runs++);
        // Disposing twice runs the action twice, so a caller that needs it once must dispose once.
        action.Dispose();
        action.Dispose();
        Assert.Equal(2, runs);
        DisposableAction.Create<int>(n => runs += n, 10).Dispose();
        // The overload with an argument hands 10 to its action: 2 + 10 = 12.
        Assert.Equal(12, runs);
        Assert.Equal("be", LanguageHelper.To2DigitCode(3));
        Assert.Throws<ArgumentException>(() => LanguageHelper.To2DigitCode(42));
        EditorSettingsHelper.SetBool("Meta.DisableSave", true);
        // The value set just before is not read back: the default passed to GetBool comes out.
        Assert.False(EditorSettingsHelper.GetBool("Meta.DisableSave", false));
    }
}
