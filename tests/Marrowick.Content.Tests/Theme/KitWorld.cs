using System.Numerics;
using Marrowick.Content.Art;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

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

    /// <summary>The middle of an object's rectangle on the screen.</summary>
    public static Vector2 Centre(Component piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        piece.SceneObject.Rect!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>Counts what the kit's controls call, as a screen's logic would.</summary>
sealed class Counter : Component
{
    public int Count;

    public void Add() => Count++;
}
