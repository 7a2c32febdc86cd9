using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Windows;

/// <summary>Owns every window: opens one by class with a context and handlers, stacks the open ones by sorting order, and places the fade behind the top one.</summary>
[SingletonTemplate("Templates/Singletons/(Singleton)WindowManager")]
public sealed partial class WindowManager : Singleton<WindowManager>, ISceneLoadingElement
{
    /// <summary>Sorting order of the oldest open window.</summary>
    public int windowSortingOrder = 100;

    /// <summary>Step of the sorting order per place.</summary>
    public int windowSortingOrderOffset = 10;

    /// <summary>The shared fade layer, shown behind the top window when it allows.</summary>
    public SceneObject? fadeObject;

    /// <summary>Extra scenes windows can be taken from.</summary>
    public List<string> windowsScenes = new();

    /// <summary>How many window scenes may load at once; never below 1.</summary>
    public int loadTasks = 1;

    [NotCopied]
    RectTransform? root;

    [NotCopied]
    readonly List<Window> allWindows = new();

    [NotCopied]
    readonly List<Window> openWindows = new();

    /// <summary>The window-scene loads, made when they are first run; nothing in the game runs them.</summary>
    [NotCopied]
    Scenes.SubSceneLoads? windowScenes;

    /// <summary>Static debug methods by window class; nothing fills it in the game.</summary>
    [NotCopied]
    public readonly Dictionary<Type, List<System.Reflection.MethodInfo>> testMethods = new();

    public event Action<Window>? WindowOpened;
    public event Action<Window>? WindowClosed;

    /// <summary>Every window the manager knows, in the order found.</summary>
    public IReadOnlyList<Window> windows => allWindows;

    /// <summary>The open windows in opening order; the last is the top window.</summary>
    public IReadOnlyList<Window> opened => openWindows;

    public bool IsLoading() => windowScenes?.loading ?? false;

    /// <summary>Keeps the settings usable, as an editor would on every change.</summary>
    public void OnValidate() => loadTasks = Math.Max(1, loadTasks);

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsDestroyed)
            return;
        root = SceneObject.Rect;
    }

    protected override void OnFirstFrame()
    {
        if (fadeObject.Exists())
        {
            Anchor(fadeObject, reparent: true);
            fadeObject.SetActive(false);
        }
        if (tapGuard.Exists())
        {
            Anchor(tapGuard, reparent: true);
            tapGuard.SetActive(false);
        }
        var found = new List<Window>();
        SceneObject.FindAllInChildren(found, includeInactive: true);
        foreach (var window in found)
        {
            allWindows.Add(window);
            window.SceneObject.SetActive(false);
        }
    }

    public T? OpenWindow<T>(
        object? context,
        Action<Window, object?>? onClosedCallback = null,
        Action<Window>? onOpenedCallback = null
    )
        where T : Window => OpenWindow(typeof(T), context, onClosedCallback, onOpenedCallback) as T;

    public Window? OpenWindow(
        Type windowType,
        object? context,
        Action<Window, object?>? onClosedCallback = null,
        Action<Window>? onOpenedCallback = null
    )
    {
        if (GetOpenWindow(windowType) is { } open)
        {
            Log.Warning("Window of type '" + windowType.Name + " already open.", this);
            return open;
        }
        Window? window = null;
        foreach (var w in allWindows)
            if (w.GetType() == windowType)
            {
                window = w;
                break;
            }
        if (window == null)
        {
            Log.Error("Window of type '" + windowType.Name + " does not exists.", this);
            return null;
        }
        window.context = context;
        window.onClosed = onClosedCallback;
        window.onOpened = onOpenedCallback;
        openWindows.Add(window);
        if (fadeObject.Exists())
            fadeObject.SetActive(window.allowFade && !window.doNotFade);
        RefreshSortingOrders();
        window.SceneObject.SetActive(true);
        Anchor(window.SceneObject, reparent: false);
        Raise(WindowOpened, window);
        Guard.Call(onOpenedCallback, window, this);
        window.OnWindowOpening();
        return window;
    }

    public T? GetOpenWindow<T>()
        where T : Window => GetOpenWindow(typeof(T)) as T;

    public Window? GetOpenWindow(Type windowType)
    {
        foreach (var w in openWindows)
            if (w.GetType() == windowType)
                return w;
        return null;
    }

    public bool IsAnyWindowOpened() => openWindows.Count > 0;

    /// <summary>Removes an open window: any of them, not only the top one.</summary>
    public bool CloseWindow(Window window, object? returnValue)
    {
        if (!openWindows.Remove(window))
        {
            Log.Error(
                "Can't close window '" + window.SceneObject.Name + "', not found in open windows.",
                this
            );
            return false;
        }
        // Removed while its hide plays: that hide's end would close the next opening at once with this result.
        window.AbandonClose();
        window.SceneObject.SetActive(false);
        if (fadeObject.Exists())
            fadeObject.SetActive(
                openWindows.Count > 0 && openWindows[^1] is { allowFade: true, doNotFade: false }
            );
        RefreshSortingOrders();
        Raise(WindowClosed, window);
        // A window is kept for the game's life: its callbacks go with this opening, or they would keep whatever
        // they captured (a whole finished fight) until the window opens again. Taken before the call, which may
        // open it anew with callbacks of its own.
        var closed = window.onClosed;
        window.onClosed = null;
        window.onOpened = null;
        if (closed != null)
            Guard.Call(() => closed(window, returnValue), this);
        window.OnWindowClosed();
        if (!openWindows.Contains(window))
            window.ForgetOpening();
        return true;
    }

    /// <summary>The oldest window sorts lowest; the fade lies one step under the top window.</summary>
    void RefreshSortingOrders()
    {
        int n = openWindows.Count;
        if (n == 0)
            return;
        for (int i = 0; i < n - 1; i++)
            SetOrder(openWindows[i].SceneObject, windowSortingOrder + i * windowSortingOrderOffset);
        if (fadeObject.Exists())
            SetOrder(fadeObject, windowSortingOrder + (n - 1) * windowSortingOrderOffset);
        SetOrder(openWindows[^1].SceneObject, windowSortingOrder + n * windowSortingOrderOffset);
    }

    static void SetOrder(SceneObject obj, int order)
    {
        if (obj.Get<Canvas>() is { } canvas)
            canvas.SortingOrder = order;
    }

    void Anchor(SceneObject obj, bool reparent)
    {
        if (obj.Rect is not { } rect || obj.Get<Canvas>() is not { } canvas)
            return;
        if (reparent && root != null)
            obj.Transform.SetParent(root, keepWorld: false);
        canvas.OverrideSorting = true;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        rect.LocalScale = System.Numerics.Vector3.One;
    }

    void Raise(Action<Window>? handlers, Window window)
    {
        try
        {
            handlers?.Invoke(window);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
