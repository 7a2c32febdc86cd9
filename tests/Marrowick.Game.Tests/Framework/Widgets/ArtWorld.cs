using Marrowick.Content.Art;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Widgets;

/// <summary>A test game with the canvas systems, the game's art and type, its pictures in the store, and a screen canvas.</summary>
static class ArtWorld
{
    public static TestGame Start(out SceneObject screen)
    {
        SceneObject? made = null;
        var game = new TestGame(rt =>
        {
            rt.AddCanvasSystems();
            var assets = ArtSetup.FindAssets();
            ArtSetup.Install(assets);
            ArtAssets.Register(Store.Current, assets);
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        made = new SceneObject("Screen", rect: true);
                        made.Add<Canvas>();
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        screen = made!;
        return game;
    }
}
