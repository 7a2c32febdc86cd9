/*
 * Checks the life of a manager that exists once per game, and the lookup of a component that lives
 * beside it. Each test builds a scene through Game and steps a frame, after which the static
 * lookups can be asked. The tests cover a missing manager, a second one, quitting, restarting, and
 * a component whose manager or place is wrong.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Singletons;

public class SingletonTests
{
    public sealed class Manager : Singleton<Manager>
    {
        public bool setUp;

        /// <summary>
        /// The base call may destroy this manager if another is already registered, so the check
        /// has to come after it. Without the check a rejected duplicate would set itself up as
        /// well.
        /// </summary>
        protected override void RegisterInstance()
        {
            base.RegisterInstance();
            if (IsDestroyed)
                return;
            setUp = true;
        }
    }

    public sealed class Part : SingletonComponent<Manager, Part>;

    /// <summary>
    /// The build callback fills the scene when it loads, so objects it hands out through captured
    /// variables are there only after a step.
    /// </summary>
    static TestGame Game(Action<Scene> build) =>
        new(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Main", build));
            rt.Scenes.LoadAsync("Main");
        });

    [Fact]
    public void Before_any_manager_exists_there_is_no_instance_and_nothing_is_logged()
    {
        using var game = Game(_ => { });
        game.Step();
        Assert.False(Manager.HasInstance);
        Assert.Null(Manager.Instance);
        Assert.Empty(game.Logged);
    }

    [Fact]
    public void A_second_manager_is_destroyed_at_creation_and_the_first_stays_in_service()
    {
        Manager? first = null,
            second = null;
        using var game = Game(_ =>
        {
            first = new SceneObject("First").Add<Manager>();
            second = new SceneObject("Second").Add<Manager>();
        });
        game.ExpectErrors = true;
        game.Step();
        Assert.Contains(game.Logged, e => e.Message.Contains("Already registered! Destroying!"));
        // Only the component is destroyed. Its scene object stays, and setUp stays false because
        // registration stopped early.
        Assert.False(second.Exists());
        Assert.True(second!.SceneObject.Exists());
        Assert.False(second.setUp);
        Assert.Same(first, Manager.Instance);
        Assert.True(Manager.HasInstance);
        Assert.True(first!.setUp);
        // The manager in service has been moved out of the scene it was made in, to the one the
        // runtime keeps.
        Assert.Equal(game.Runtime.Scenes.Kept, first.SceneObject.Scene);
    }

    [Fact]
    public void Once_the_application_quits_the_lookups_warn_and_answer_none()
    {
        using var game = Game(_ => new SceneObject("Manager").Add<Manager>());
        game.Step();
        Assert.NotNull(Manager.Instance);
        Application.Quit();
        // HasInstance answers without a warning; the two Instance lookups that follow log one
        // each, which makes the count of 2.
        Assert.False(Manager.HasInstance);
        Assert.Null(Manager.Instance);
        Assert.Null(Manager.Instance);
        Assert.Equal(
            2,
            game.Logged.Count(e =>
                e.Level == LogLevel.Warning
                && e.Message
                    == "Singleton (Manager): Instance already destroyed on application quit. Won't create again - returning null."
            )
        );
    }

    [Fact]
    public void A_manager_is_there_again_after_a_restart()
    {
        using var game = Game(_ => new SceneObject("Manager").Add<Manager>());
        game.Step();
        // The restart must clear what the first run left behind in the static state, and the next
        // frame builds the scene and its manager anew.
        game.Restart();
        game.Step();
        Assert.True(Manager.HasInstance);
        // Any warning or error here would mean that the second run still saw the first one's
        // manager.
        Assert.DoesNotContain(game.Logged, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void The_component_lookup_finds_the_part_on_the_managers_own_object_and_caches_it()
    {
        Part? part = null;
        using var game = Game(_ =>
        {
            var o = new SceneObject("Manager");
            o.Add<Manager>();
            part = o.Add<Part>();
        });
        game.Step();
        // The property and the method must give the very same object.
        Assert.Same(part, Part.Instance);
        Assert.Same(part, Part.GetInstance());
        Assert.True(Part.HasInstance);
    }

    [Theory]
    [InlineData(true, "SingletonComponent (Part) not found in Singleton (Manager)!")]
    [InlineData(false, "SingletonComponent (Part) couldn't create Singleton (Manager)!")]
    public void The_component_lookup_throws_for_a_missing_owner_or_part(
        bool withOwner,
        string message
    )
    {
        using var game = Game(_ =>
        {
            var o = new SceneObject("Manager");
            if (withOwner)
                o.Add<Manager>();
            // The part sits on a child of the manager's object, where the lookup does not search.
            // With an owner the message therefore blames the part, and without one it blames the
            // manager.
            new SceneObject("Child", o.Transform).Add<Part>();
        });
        game.Step();
        var e = Assert.Throws<InvalidOperationException>(() => Part.Instance);
        Assert.Equal(message, e.Message);
    }
}
