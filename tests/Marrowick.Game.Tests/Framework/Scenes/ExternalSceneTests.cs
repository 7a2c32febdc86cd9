/*
 * Checks a host that loads other scenes and takes over their marked root objects, and a screen
 * that runs queued sequences on gaining focus. Game registers a hub with the host and two scenes
 * to load, starts the hub and steps once. A test then runs DoLoadScenes as a routine on the host
 * and waits until IsLoading turns false. The host writes its callbacks into a diary, from which
 * the tests read their order.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Screens.Hub;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Scenes;

public class ExternalSceneTests
{
    public sealed class Host : ExternalSceneLoader
    {
        public readonly List<string> diary = new();

        protected override void OnElementLoaded(ExternalSceneElement element) =>
            diary.Add("element " + element.Name);

        protected override void OnSceneLoaded(int sceneIndex) => diary.Add("scene " + sceneIndex);

        protected override void OnLoaded() => diary.Add("loaded");
    }

    public sealed class Screen : FullScreenCanvas
    {
        /// <summary>
        /// Raises the focus event directly, so a test needs no real change of screens.
        /// </summary>
        public void Focus() => RaiseGainFocus();
    }

    static TestGame Game(out Func<Host> host)
    {
        // A lambda cannot capture an out parameter, so the scene's builder stores the host in this
        // local and the caller gets a function that reads it.
        Host? made = null;
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Hub",
                    _ =>
                    {
                        new SceneObject("SequenceManager").Add<SequenceManager>();
                        made = new SceneObject("Screens").Add<Host>(h =>
                            h.scenesToLoad = ["Map", "Missing", "Shop"]
                        );
                    }
                )
            );
            rt.Scenes.Register(
                new SceneDefinition(
                    "Map",
                    _ =>
                    {
                        new SceneObject("MapScreen").Add<Screen>();
                        // Carries no element component, so the host must discard it.
                        new SceneObject("EditorOnly");
                    }
                )
            );
            rt.Scenes.Register(
                new SceneDefinition(
                    "Shop",
                    _ =>
                        new SceneObject("ShopScreen").Add<ExternalSceneElement>(e =>
                            e.loadAsRoot = true
                        )
                )
            );
            rt.Scenes.LoadAsync("Hub");
        });
        game.Step();
        host = () => made!;
        return game;
    }

    [Fact]
    public void A_host_that_starts_no_load_is_loaded_once_on_its_first_frame()
    {
        using var game = Game(out var host);
        // Several frames pass to show that the callback does not come again.
        game.Step(5);
        Assert.Equal(new[] { "loaded" }, host().diary);
        Assert.False(host().IsLoading());
    }

    [Fact]
    public void Loading_takes_the_marked_roots_one_scene_at_a_time_and_drops_the_rest()
    {
        using var game = Game(out var host);
        game.Step();
        // Removes the "loaded" entry from the first frames, so that the diary holds only this
        // load.
        host().diary.Clear();
        host().StartRoutine(host().DoLoadScenes());
        Assert.True(host().IsLoading());
        game.WaitUntil(() => !host().IsLoading());
        // The index is the place in the list, not a count of loaded scenes: "Missing" was number
        // 1, so Shop is still reported as 2.
        Assert.Equal(
            new[] { "element MapScreen", "scene 0", "element ShopScreen", "scene 2", "loaded" },
            host().diary
        );
        Assert.Contains(
            game.Logged,
            e => e.Message == "Couldn't open scene 'Missing' because it doesn't exist in build."
        );
        var hub = game.Runtime.Scenes.Active!;
        Assert.Equal("Screens", World.FindNamed("MapScreen")!.Parent!.Name);
        Assert.Contains(hub.Roots, r => r.Name == "ShopScreen");
        Assert.Null(World.FindNamed("EditorOnly", includeInactive: true));
        Assert.False(World.Find<Screen>()!.standalone);
        // Only the hub remains, since the loaded scenes are gone once their roots have been taken.
        Assert.Single(game.Runtime.Scenes.Loaded);
    }

    [Fact]
    public void A_screen_gaining_focus_plays_the_sequence_queue()
    {
        using var game = Game(out var host);
        host().StartRoutine(host().DoLoadScenes());
        game.WaitUntil(() => !host().IsLoading());
        var screen = World.Find<Screen>()!;
        screen.SceneObject.Add<SequenceInvoker>();
        // Gives the newly added invoker a frame before the focus event it has to react to.
        game.Step();
        bool played = false;
        SequenceManager.Enqueue(() => played = true, 0);
        screen.Focus();
        game.Step();
        Assert.True(played);
    }
}
