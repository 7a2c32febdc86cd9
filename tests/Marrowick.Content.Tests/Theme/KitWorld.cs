using System.Numerics;
using Marrowick.Content.Art;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Content.Tests.Theme;

/// <summary>A test game with the theme installed and one scene built from the kit by the test.</summary>
sealed class KitWorld : IDisposable
{
    public readonly TestGame Game;

    public KitWorld(Action<Scene> build)
    {
        Game = new TestGame(runtime =>
        {
            UiTheme.Install(runtime, ArtSetup.FindAssets());
            runtime.Scenes.Register(new SceneDefinition("Kit", build));
            runtime.Scenes.LoadAsync("Kit");
        });
        Game.Step(3);
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>Counts what the kit's controls call, as a screen's logic would.</summary>
sealed class Counter : Component
{
    public int Count;

    public void Add() => Count++;
}
