using System.Numerics;
using Marrowick.Content.Shop;
using Marrowick.Content.Tests.Map;
using Marrowick.Content.Theme;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Resources;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Shop;

/// <summary>The real game in its meta scene with the shop's content on a screen of its own, driven by taps.</summary>
public sealed class ShopGame : IDisposable
{
    public ShopGame(IFileStore? files = null)
    {
        Game = new TestGame(MarrowickGame.Install, files);
        Open();
    }

    public TestGame Game { get; }
    public Game.Screens.Shop.Shop Shop { get; private set; } = null!;

    public int Gems
    {
        get => MetaResource.gems!.count;
        set => MetaResource.gems!.count = value;
    }

    public int Coins
    {
        get => MetaResource.coins!.count;
        set => MetaResource.coins!.count = value;
    }

    /// <summary>Quits and starts the game again on the same data folder.</summary>
    public void Restart()
    {
        Game.Restart();
        Open();
    }

    void Open()
    {
        Game.WaitUntil(() =>
            Marrowick.Game.Framework.Scenes.SceneLoader.InstanceOrNone
                is { inMeta: true, loading: false }
            && Meta.Instance is { Loaded: true }
        );
        var canvas = Kit.Screen("Shop", 60);
        Shop = ShopScreen.Build(canvas.SceneObject);
        Game.WaitUntil(() => Shop.filled, 5);
        Game.Step(5);
    }

    public static T? Open<T>()
        where T : Window => WindowManager.Instance?.GetOpenWindow<T>();

    public T WaitOpen<T>()
        where T : Window
    {
        Game.WaitUntil(() => Open<T>() != null, 5);
        Game.Step(30);
        return Open<T>()!;
    }

    public void WaitClosed<T>()
        where T : Window
    {
        Game.WaitUntil(() => Open<T>() == null, 5);
        Game.Step(5);
    }

    /// <summary>The tile of the shop bound to an object, scrolled into view.</summary>
    public T Tile<T>(string metaID)
        where T : Marrowick.Game.MetaModel.Views.MetaView
    {
        foreach (var view in Shop.SceneObject.FindAllInChildren<T>())
            if (view.GetObject()?.metaID == metaID)
            {
                Reveal(view);
                return view;
            }
        throw new KeyNotFoundException(metaID);
    }

    // Drags the list until the tile stands well inside the screen.
    void Reveal(Component tile)
    {
        for (int i = 0; i < 20; i++)
        {
            float y = MapGame.Centre(tile).Y;
            if (y > 200 && y < 860)
                return;
            var from = new Vector2(288, 520);
            Game.Drag(from, from + new Vector2(0, y < 200 ? 300 : -300), steps: 12);
            Game.Step(90);
        }
    }

    public void Tap(Component piece) => Game.Tap(MapGame.Centre(piece));

    public void DoubleTap(Component piece)
    {
        var at = MapGame.Centre(piece);
        Game.Tap(at);
        Game.Tap(at);
    }

    public void Dispose() => Game.Dispose();
}
