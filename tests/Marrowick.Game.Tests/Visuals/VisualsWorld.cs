using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Visuals;

/// <summary>A game with one empty scene loaded, in which a test makes its objects.</summary>
sealed class VisualsWorld : IDisposable
{
    public readonly TestGame game;

    public VisualsWorld(Action? build = null)
    {
        game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Stage", _ => build?.Invoke()));
            rt.Scenes.LoadAsync("Stage");
        });
        game.Step(2);
    }

    public void Step(int frames = 1, float seconds = TestGame.FrameTime) =>
        game.Step(frames, seconds);

    public void Dispose() => game.Dispose();
}
