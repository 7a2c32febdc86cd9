/*
 * Checks that meshes no longer in use after a scene change are handed to the host in the frame's
 * LeftMeshes. The tests register two scenes, let the first load, switch to the second and read the
 * frames that follow. A mesh is left only if nothing that remains uses it, and it is reported
 * once, even when frames were not drawn in between.
 */
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

public class LeftMeshesTests
{
    /// <summary>
    /// Puts a mesh on a new object and returns it, so a scene's builder can keep a reference for
    /// the later checks. Without a mesh given, it makes one that bears the object's name.
    /// </summary>
    static Mesh Renderer(string name, Mesh? mesh = null, bool active = true)
    {
        mesh ??= new Mesh(name);
        var obj = new SceneObject(name);
        obj.Add<MeshRenderer>().Mesh = mesh;
        obj.SetActive(active);
        return mesh;
    }

    [Fact]
    public void A_scene_that_unloads_hands_the_host_the_meshes_no_other_scene_draws_once()
    {
        Mesh? own = null,
            hidden = null,
            detailed = null,
            shared = new Mesh("shared"),
            kept = new Mesh("kept");
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Hub",
                    _ =>
                    {
                        own = Renderer("own");
                        hidden = Renderer("hidden", active: false);
                        Renderer("shared", shared);
                        Renderer("kept", kept);
                        // Both meshes of a MeshLod must be reported, whichever of them it was
                        // showing when the scene went.
                        var lod = new SceneObject("lod").Add<MeshLod>();
                        lod.Detailed = detailed = new Mesh("detailed");
                        lod.Simple = new Mesh("simple");
                    }
                )
            );
            rt.Scenes.Register(new SceneDefinition("Fight", _ => Renderer("fight", shared)));
            rt.Scenes.LoadAsync("Hub");
        });
        game.Step(2);
        var keeper = new SceneObject("keeper");
        keeper.Add<MeshRenderer>().Mesh = kept;
        // The object outlives Hub, so its mesh stays in use although Hub drew it too. The mesh
        // named shared stays because Fight draws it.
        keeper.KeepAcrossScenes();
        Assert.Empty(game.Runtime.LastFrame.LeftMeshes);

        game.Runtime.Scenes.LoadAsync("Fight");
        game.Step();

        var left = game.Runtime.LastFrame.LeftMeshes;
        Assert.Equal(["detailed", "hidden", "own", "simple"], left.Select(m => m.Name).Order());
        // Names alone would also match a different mesh of the same name; these check the very
        // objects.
        Assert.Contains(own!, left);
        Assert.Contains(detailed!, left);
        game.Step();
        Assert.Empty(game.Runtime.LastFrame.LeftMeshes);
    }

    [Fact]
    public void Meshes_left_while_the_window_is_minimised_reach_the_host_once_it_draws_again()
    {
        Mesh? own = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Hub", _ => own = Renderer("own")));
            rt.Scenes.Register(new SceneDefinition("Fight", _ => Renderer("fight")));
            rt.Scenes.LoadAsync("Hub");
        });
        game.Step(2);
        var handed = new List<Mesh>();
        // Gathers over all presented frames, so a mesh handed over twice would appear twice and
        // fail the last check.
        game.Host.Presented += frame => handed.AddRange(frame.LeftMeshes);

        game.Send(InputKind.Minimised);
        // The scene changes while nothing is drawn. The left mesh has to wait through three steps
        // and must not be dropped with them.
        game.Runtime.Scenes.LoadAsync("Fight");
        game.Step(3);
        Assert.Empty(handed);
        game.Send(InputKind.Restored);
        game.Step();

        Assert.Equal([own!], handed);
    }
}
