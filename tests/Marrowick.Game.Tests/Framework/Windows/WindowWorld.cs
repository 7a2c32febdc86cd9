/*
 * Builds the small game that the window tests share. The constructor registers and loads a "Sync"
 * scene whose Build makes the scene loader, the input manager, the window manager with its fade
 * and the test windows, then waits until the loader exists and is idle. Tests open windows through
 * manager, reach closed ones through Find, and tap the fixed screen points. The nested window
 * classes record their callbacks in a diary, which is how tests see the order of events.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Input;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Settings;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Windows;

/// <summary>A window manager with a fade and a few windows, some animated, around a real scene loader.</summary>
sealed class WindowWorld : IDisposable
{
    /// <summary>
    /// Separate empty subclasses are needed because the manager opens windows by class.
    /// </summary>
    public class Plain : Window
    {
        public readonly List<string> diary = new();
        /// <summary>
        /// Left null, it gives no routine, and the window shows without waiting.
        /// </summary>
        public Func<IEnumerator?>? beforeShow;

        protected override void OnWindowClosing() => diary.Add("closing");

        protected internal override void OnWindowClosed()
        {
            base.OnWindowClosed();
            diary.Add("closed");
        }

        protected override void OnWindowOpened() => diary.Add("opened");

        protected override IEnumerator? BeforeShowRoutine() => beforeShow?.Invoke();
    }

    public sealed class A : Plain;

    public sealed class B : Plain;

    public sealed class C : Plain;

    /// <summary>A window that refuses the shared fade.</summary>
    public sealed class NoFade : Plain;

    /// <summary>A window with a half-second scale animation on its panel and a pay button.</summary>
    public sealed class Animated : Plain
    {
        public Button pay = null!;
        public int paid;

        /// <summary>
        /// The listener is added here because pay is assigned by Build after the component is
        /// created. It counts before closing, so a second click that got through would show in
        /// paid.
        /// </summary>
        protected override void OnFirstFrame()
        {
            base.OnFirstFrame();
            pay.Clicked.Add(() =>
            {
                paid++;
                CloseWindow(true);
            });
        }
    }

    public readonly TestGame game;
    public SceneObject fade = null!;

    public WindowWorld()
    {
        game = new TestGame(rt =>
        {
            rt.AddCanvasSystems();
            rt.Scenes.Register(new SceneDefinition("Sync", _ => Build()));
            rt.Scenes.LoadAsync("Sync");
        });
        game.WaitUntil(() => SceneLoader.HasInstance && !SceneLoader.Instance!.loading);
    }

    /// <summary>
    /// Runs while the scene loads, so fade is null before that. The fade exists before the
    /// WindowManager that refers to it, and the windows are added after both.
    /// </summary>
    void Build()
    {
        new SceneObject("SceneLoader").Add<SceneLoader>();
        new SceneObject("InputManager").Add<InputManager>();
        var manager = new SceneObject("WindowManager", rect: true);
        manager.Add<Canvas>();
        fade = new SceneObject("Fade", rect: true);
        fade.Add<Canvas>();
        fade.Add<ColourRect>();
        manager.Add<WindowManager>(m => m.fadeObject = fade);
        Window<A>(manager);
        Window<B>(manager);
        Window<C>(manager);
        Window<NoFade>(manager).doNotFade = true;
        var animated = Window<Animated>(manager);
        var panel = new SceneObject("Panel", animated.Transform, rect: true);
        panel.Rect!.SizeDelta = new(400, 300);
        // At sixty steps a second these are 30 steps to show and 60 to hide. Tests count on them,
        // as they do on the panel's 400 × 300 size.
        panel.Add<UIWindowTweener>(t =>
        {
            t.showTime = 0.5f;
            t.hideTime = 1f;
        });
        var pay = new SceneObject("Pay", panel.Transform, rect: true);
        pay.Rect!.SizeDelta = new(200, 80);
        pay.Add<ColourRect>();
        animated.pay = pay.Add<Button>();
        var sure = Window<AreYouSureWindow>(manager);
        sure.questionText = new SceneObject("Question", sure.Transform, rect: true).Add<Label>();
        sure.positiveButton = Box("Yes", sure, -100).Add<Button>();
        sure.negativeButton = Box("No", sure, 100).Add<Button>();
    }

    /// <summary>A 160 × 80 box beside the middle of the screen, a button's face.</summary>
    static SceneObject Box(string name, Component parent, float x)
    {
        var o = new SceneObject(name, parent.Transform, rect: true);
        o.Rect!.SizeDelta = new(160, 80);
        o.Rect.AnchoredPosition = new(x, 0);
        o.Add<ColourRect>();
        return o;
    }

    /// <summary>
    /// Tap points on a 576 × 1024 screen. Middle hits the pay button, and Yes and No are 100 to
    /// either side of it, matching the offsets given to Box in Build.
    /// </summary>
    public static readonly System.Numerics.Vector2 Middle = new(288, 512);
    public static readonly System.Numerics.Vector2 Yes = new(188, 512);
    public static readonly System.Numerics.Vector2 No = new(388, 512);

    /// <summary>
    /// The object is made inactive before its components go on, so a window starts closed and its
    /// fields can still be filled in before it is first opened.
    /// </summary>
    static T Window<T>(SceneObject manager)
        where T : Window, new()
    {
        var o = new SceneObject(typeof(T).Name, manager.Transform, rect: true);
        o.SetActive(false);
        o.Add<Canvas>();
        return o.Add<T>();
    }

    public WindowManager manager => WindowManager.Instance!;

    /// <summary>
    /// Finds open and closed windows alike, and throws if there is none of the class.
    /// </summary>
    public T Find<T>()
        where T : Window => (T)manager.windows.First(w => w is T);

    /// <summary>
    /// The component's own object must carry a Canvas; parents aren't searched.
    /// </summary>
    public static int Order(Component c) => c.SceneObject.Get<Canvas>()!.SortingOrder;

    public void Dispose() => game.Dispose();
}
