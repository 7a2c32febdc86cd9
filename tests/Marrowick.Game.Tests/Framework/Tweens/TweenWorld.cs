using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Tweens;

/// <summary>A test game with the canvas systems and one empty scene, stepped once.</summary>
static class TweenWorld
{
    public static TestGame Start()
    {
        var game = new TestGame(rt =>
        {
            rt.AddCanvasSystems();
            rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        return game;
    }
}
