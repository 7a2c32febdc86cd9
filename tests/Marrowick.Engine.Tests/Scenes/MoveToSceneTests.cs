/*
 * Checks that objects moved out of an additively loaded scene survive its unload, while an object
 * left in it is destroyed. Loads and the unload are only requested by their calls, so a Step
 * follows each before its result is read.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Scenes;

public class MoveToSceneTests
{
    [Fact]
    public void An_object_moved_out_of_an_additive_scene_outlives_its_unload()
    {
        SceneObject? guest = null,
            left = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Host", _ => new SceneObject("HostRoot")));
            rt.Scenes.Register(
                new SceneDefinition(
                    "Part",
                    _ =>
                    {
                        guest = new SceneObject("Guest");
                        new SceneObject("Child", guest.Transform);
                        left = new SceneObject("Left");
                    }
                )
            );
            rt.Scenes.LoadAsync("Host");
        });
        game.Step();
        var host = game.Runtime.Scenes.Active!;
        var load = game.Runtime.Scenes.LoadAsync("Part", LoadMode.Additive);
        game.Step();
        // The child is moved by itself while its parent is still in Part, so it ends as a root of
        // the host scene instead of staying under Guest.
        guest!.Find("Child")!.MoveToScene(host);
        guest.MoveToScene(host);
        game.Runtime.Scenes.UnloadAsync(load.Scene!);
        game.Step();
        Assert.Equal(host, guest.Scene);
        Assert.True(guest.ActiveInHierarchy);
        Assert.Contains(host.Roots, r => r.Name == "Child");
        Assert.False(left.Exists());
    }
}
