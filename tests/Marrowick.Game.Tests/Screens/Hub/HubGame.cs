using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Screens.Hub;

/// <summary>The real game in the hub, named and settled, with what a test needs to point at its bars.</summary>
sealed class HubGame : IDisposable
{
    public HubGame() => Play = new ProgressGame(hub: true);

    public ProgressGame Play { get; }

    public Testing.TestGame Game => Play.Game;

    public ScreenMgr Hub => ScreenMgr.instance!;

    public ScreenButtonContainer Bar => World.Find<ScreenButtonContainer>()!;

    public ScreenButton Button(ScreenID id) => Bar.buttons[(int)id];

    public FullScreenCanvas Screen(ScreenID id) => ScreenMgr.GetScreen(id)!;

    public float CameraScreens => Hub.GetCurrentScreenAcurate();

    /// <summary>Where an element of an overlay canvas stands on the screen.</summary>
    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>The middle of a screen button, over the bar's strip.</summary>
    public Vector2 ButtonAt(ScreenID id) => At(Button(id)) + new Vector2(0, 44);

    public void TapButton(ScreenID id)
    {
        Game.Tap(ButtonAt(id));
        Settle();
    }

    /// <summary>Until the camera rests and a screen holds the focus.</summary>
    public void Settle() =>
        Game.WaitUntil(() =>
            Camera.Main!.Get<FlyTo>() is { isFlaying: false }
            && Screen(Hub.GetCurrentScreenID()).hasFocus
        );

    public void PutCamera(float screens)
    {
        var camera = Camera.Main!.Transform;
        camera.Position = camera.Position with { X = screens * Hub.GetScreenWidth() };
    }

    public static string TextOf(Label? label) => label?.Text ?? "";

    public void Dispose() => Play.Dispose();
}
