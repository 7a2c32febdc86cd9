/*
 * Checks that Runtime.Counts rises and falls with scene objects, components, frame calls and
 * listeners, so that it can show leaks. One game goes through building, listening, destroying and
 * reloading, and each stage is compared with the counts taken after the first build.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Tests.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Hosting;

public class RuntimeCountsTests
{
    [Fact]
    public void Counts_follow_what_is_built_destroyed_listened_to_and_loaded_again()
    {
        SceneObject? child = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        var a = new SceneObject("A");
                        a.Add<Probe>();
                        // B hangs under A, so destroying B alone leaves one object and one Probe:
                        // (2, 2) becomes (1, 1).
                        child = new SceneObject("B", a.Transform);
                        child.Add<Probe>();
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        game.Step(2);
        var built = game.Runtime.Counts();
        Assert.Equal((2, 2), (built.SceneObjects, built.FrameCalls));

        void OnFocus(bool _) { }
        Application.Focused += OnFocus;
        void OnLine(LogEntry _) { }
        Log.Logged += OnLine;
        Assert.Equal(built.Listeners + 2, game.Runtime.Counts().Listeners);
        // Both handlers must go, or the last comparison would find two listeners too many.
        Application.Focused -= OnFocus;
        Log.Logged -= OnLine;

        child!.Destroy();
        game.Step();
        var after = game.Runtime.Counts();
        Assert.Equal((1, 1), (after.SceneObjects, after.FrameCalls));
        Assert.True(after.Components < built.Components);

        game.Runtime.Scenes.LoadAsync("Main");
        game.Step(3);
        // Equality over the whole value shows that the reload left nothing of the old scene
        // behind.
        Assert.Equal(built, game.Runtime.Counts());
    }
}
