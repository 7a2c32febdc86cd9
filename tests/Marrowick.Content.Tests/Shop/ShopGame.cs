using System.Numerics;
using Marrowick.Content.Tests.Map;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Player;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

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

    // The hub's own shop screen, reached by its button on the screen bar.
    void Open()
    {
        Game.WaitUntil(() =>
            Marrowick.Game.Framework.Scenes.SceneLoader.InstanceOrNone
                is { inMeta: true, loading: false }
            && Meta.Instance is { Loaded: true }
        );
        Game.Step(3);
        Game.WaitUntil(() => SequenceManager.Instance is { playing: false });
        TutorialsDone.Mark();
        NameHero();
        GoTo(ScreenID.Shop);
        Shop = ScreenMgr
            .GetScreen(ScreenID.Shop)!
            .SceneObject.FindInChildren<Game.Screens.Shop.Shop>()!;
        Game.WaitUntil(() => Shop.filled, 5);
        Game.Step(5);
    }

    /// <summary>Taps a screen's button on the screen bar and waits until the camera rests on it.</summary>
    public void GoTo(ScreenID id)
    {
        var bar = World.Find<ScreenButtonContainer>()!;
        Game.Tap(At(bar.buttons[(int)id]) + new Vector2(0, 44));
        Settle(id);
    }

    public void Settle(ScreenID id) =>
        Game.WaitUntil(() =>
            Camera.Main!.Get<FlyTo>() is { isFlaying: false }
            && ScreenMgr.GetScreen(id) is { hasFocus: true }
        );

    /// <summary>Whether a piece of the shop stands wholly inside the shop's list, as the player sees it.</summary>
    public bool Shows(Component piece)
    {
        var view = Shop.scrollRect!.SceneObject.Rect!;
        Span<Vector3> v = stackalloc Vector3[4];
        Span<Vector3> p = stackalloc Vector3[4];
        view.GetWorldCorners(v);
        piece.SceneObject.Rect!.GetWorldCorners(p);
        return p[0].Y >= v[0].Y - 1 && p[1].Y <= v[1].Y + 1;
    }

    // A new hero is asked its name before the hub takes taps; a restarted one is not.
    void NameHero()
    {
        for (int i = 0; i < 60 && Open<EnterNameWindow>() == null; i++)
            Game.Step(1);
        if (Open<EnterNameWindow>() == null)
            return;
        Game.Type("Ysolde");
        Game.PressKey(Key.Enter);
        Game.WaitUntil(() => Open<EnterNameWindow>() == null);
        Game.Step(5);
    }

    static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>Where a piece stands on the screen: a window's directly, a hub screen's less the screen's own place.</summary>
    public static Vector2 Centre(Component piece)
    {
        var centre = PlayerMoves.Centre(piece);
        if (piece.SceneObject.FindInParents<FullScreenCanvas>() is { } screen)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            screen.SceneObject.Rect!.GetWorldCorners(corners);
            centre -= new Vector2(corners[0].X, corners[0].Y);
        }
        return centre;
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

    // Slides the list, finger held still before it lifts so the list does not glide on, until the tile stands well
    // inside the list, clear of the bars and the title.
    void Reveal(Component tile)
    {
        for (int i = 0; i < 10; i++)
        {
            float y = Centre(tile).Y;
            if (y > 200 && y < 700)
                return;
            var from = new Vector2(288, 450);
            var to = from + new Vector2(0, Math.Clamp(450 - y, -350, 350));
            Game.Press(from);
            for (int step = 1; step <= 10; step++)
                Game.MoveTo(Vector2.Lerp(from, to, step / 10f));
            Game.Step(20);
            Game.Release(to);
            Game.Step(60);
        }
    }

    public void Tap(Component piece) => Game.Tap(Centre(piece));

    public void DoubleTap(Component piece)
    {
        var at = Centre(piece);
        Game.Tap(at);
        Game.Tap(at);
    }

    public void Dispose() => Game.Dispose();
}
