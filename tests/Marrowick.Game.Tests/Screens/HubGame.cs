using System.Numerics;
using System.Text;
using Marrowick.Content;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Player;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Screens;

/// <summary>The shipped game in the hub, tapped where its controls stand on the screen.</summary>
public sealed class HubGame : IDisposable
{
    /// <summary>The game with the service settings given (the shipped ones by default) and files laid in before it starts.</summary>
    public HubGame(
        string services =
            """{ "supportAddress": "help@example.test", "termsPage": "https://example.test/terms" }""",
        IFileStore? files = null,
        Action<IFileStore>? before = null
    )
    {
        this.services = services;
        this.before = before;
        Game = new TestGame(Install, files);
        WaitInHub();
    }

    readonly string services;
    readonly Action<IFileStore>? before;

    void Install(Runtime runtime)
    {
        ServiceSettings.Current = ServiceSettings.Load(
            null,
            "shipped",
            Encoding.UTF8.GetBytes(services),
            "data"
        );
        before?.Invoke(runtime.Host.Files);
        MarrowickGame.Install(runtime);
    }

    public TestGame Game { get; }

    public MetaResource Gems => MetaResource.gems!;
    public MetaResource Coins => MetaResource.coins!;
    public MetaResource Stamina => MetaResource.stamina!;

    public void WaitInHub()
    {
        Game.WaitUntil(() =>
            SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
            && Meta.Instance is { Loaded: true }
        );
        Game.Step(10);
        TutorialsDone.Mark();
        NameTheHero();
    }

    /// <summary>A new hero is named, as the player does first.</summary>
    public void NameTheHero()
    {
        if (Open<EnterNameWindow>() == null)
            return;
        Game.PressKey(Key.Enter);
        Game.WaitUntil(() => Open<EnterNameWindow>() == null);
        Game.Step(20);
    }

    /// <summary>Quits, starts again on the same files and waits in the hub.</summary>
    public void Restart()
    {
        Game.Restart();
        WaitInHub();
    }

    public WindowManager Windows => WindowManager.Instance!;

    public T? Open<T>()
        where T : Window => Windows.GetOpenWindow<T>();

    /// <summary>The centre of a control on the screen, in the pointer's units; a hub screen's through the hub camera.</summary>
    public static Vector2 CentreOf(Component control)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        control.SceneObject.Rect!.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) / 2;
        if (
            control.SceneObject.FindInParents<FullScreenCanvas>() != null
            && Camera.Main is { } camera
        )
            c = camera.WorldToScreenPoint(c);
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Taps a screen's button on the screen bar and waits until that screen holds the focus.</summary>
    public FullScreenCanvas GoTo(ScreenID id)
    {
        // The presentation queue's lock holds the bar while it plays.
        Game.WaitUntil(() => SequenceManager.Instance is { playing: false });
        Tap(Find<ScreenButtonContainer>().buttons[(int)id]);
        var screen = ScreenMgr.GetScreen(id)!;
        Game.WaitUntil(() => Camera.Main!.Get<FlyTo>() is { isFlaying: false } && screen.hasFocus);
        // Content a lock has just let on builds itself a few frames later.
        Game.Step(6);
        return screen;
    }

    /// <summary>Taps a control and lets the pop-ins settle.</summary>
    public void Tap(Component control)
    {
        Assert.True(
            control.SceneObject.ActiveInHierarchy,
            $"'{control.SceneObject.Path}' is hidden"
        );
        Game.Tap(CentreOf(control));
        Game.Step(20);
    }

    /// <summary>The first button of the loaded scenes, or of an object, whose label reads so.</summary>
    public Button ButtonLabelled(string text, SceneObject? within = null)
    {
        var labels = new List<Label>();
        foreach (var root in Roots(within))
            root.FindAllInChildren(labels);
        foreach (var label in labels)
            if (label.Text == text && label.SceneObject.FindInParents<Button>() is { } button)
                return button;
        throw new InvalidOperationException($"No button reads '{text}'.");
    }

    /// <summary>The first component of a kind in the loaded scenes.</summary>
    public T Find<T>()
        where T : class
    {
        foreach (var root in Roots(null))
            if (root.FindInChildren<T>(includeInactive: true) is { } found)
                return found;
        throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");
    }

    IEnumerable<SceneObject> Roots(SceneObject? within)
    {
        if (within != null)
        {
            yield return within;
            yield break;
        }
        foreach (var scene in Game.Runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            yield return root;
    }

    public void Dispose() => Game.Dispose();
}
