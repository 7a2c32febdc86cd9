using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Input;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Windows;

/// <summary>The base of every dialog: opened by the window manager with a context, it answers its opener with the value it closes with.</summary>
public abstract partial class Window : Component, ISceneUnloadingElement, IInputCancelHandler
{
    /// <summary>The context record of the current opening; written only by the window manager.</summary>
    [NotCopied]
    public object? context;

    /// <summary>The closed handler of the current opening; openers may add theirs to it.</summary>
    [NotCopied]
    public Action<Window, object?>? onClosed;

    [NotCopied]
    public Action<Window>? onOpened;

    /// <summary>The shared fade shows behind this window, while it is on top, only when allowed and not refused.</summary>
    public bool allowFade = true;
    public bool doNotFade;

    /// <summary>Buttons that close the window with no result.</summary>
    public List<Button> closeButtons = new();

    /// <summary>From the start of a close until the window manager has removed the window.</summary>
    public bool closing { get; private set; }

    [NotCopied]
    Canvas? _canvas;

    [NotCopied]
    CanvasGroup? pointerGate;

    public Canvas canvas =>
        _canvas ??=
            Get<Canvas>()
            ?? throw new InvalidOperationException($"Window '{SceneObject.Path}' has no canvas.");

    public virtual bool IsUnloading() => closing;

    /// <summary>A close under the loading canvas ends at once: its hide would only hold the switch, unseen.</summary>
    public virtual void FinishUnloading()
    {
        if (closing && !completing)
            FindTweener()?.SkipAnim();
    }

    /// <summary>The back key closes the window with no result.</summary>
    public virtual bool OnCancel()
    {
        CloseWindow();
        return true;
    }

    public virtual void CloseWindow() => CloseWindow(null, false);

    public virtual void CloseWindow(object? returnValue) => CloseWindow(returnValue, false);

    public virtual void CloseWindowInstant() => CloseWindow(null, true);

    public virtual void CloseWindowInstant(object? returnValue) => CloseWindow(returnValue, true);

    public virtual void CloseWindow(object? returnValue, bool instant)
    {
        closing = true;
        // A closing window's controls no longer react, so a double tap cannot pay or grant twice.
        SetControlsLive(false);
        WindowManager.InstanceOrNone?.GuardTaps();
        OnWindowClosing();
        var tweener = FindTweener();
        if (tweener == null)
            Complete(returnValue);
        else
            tweener.InvokeHideAnim(instant, () => Complete(returnValue));
    }

    void Complete(object? returnValue)
    {
        completing = true;
        try
        {
            WindowManager.Instance?.CloseWindow(this, returnValue);
        }
        finally
        {
            completing = false;
        }
        closing = false;
    }

    [NotCopied]
    bool completing;

    /// <summary>Ends a close the window manager has completed directly: the hide's pose stays, its end callback goes.</summary>
    internal void AbandonClose()
    {
        if (!closing || completing)
            return;
        FindTweener()?.DropAnimEnd();
        closing = false;
    }

    void SetControlsLive(bool live)
    {
        pointerGate ??= Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();
        pointerGate.Interactable = live;
    }

    protected override void OnFirstFrame() => WireCloseButtons();

    /// <summary>Binds the close buttons to this window's close.</summary>
    protected virtual void WireCloseButtons()
    {
        foreach (var button in closeButtons)
            Helpers.AddListenerOnClick(button, CloseWindow);
    }

    protected virtual void OnWindowClosing() { }

    protected internal virtual void OnWindowClosed() => InputManager.RemCancelHandler(this);

    /// <summary>
    /// Lets go of what the last opening left in the window, once it has closed and its closed call did not open it
    /// anew. The game keeps a window for its life: a fight's skill button in its context would keep the whole fight.
    /// </summary>
    protected internal virtual void ForgetOpening() => context = null;

    protected internal virtual void OnWindowOpening()
    {
        SetControlsLive(true);
        InputManager.AddCancelHandler(this);
        StartRoutine(HandleBeforeShow());
    }

    protected virtual void OnWindowOpened() { }

    /// <summary>Work to do before the window is shown; none by default.</summary>
    protected virtual IEnumerator? BeforeShowRoutine() => null;

    IEnumerator HandleBeforeShow()
    {
        var before = BeforeShowRoutine();
        if (before != null)
        {
            canvas.Enabled = false;
            yield return before;
        }
        canvas.Enabled = true;
        var tweener = FindTweener();
        if (tweener != null)
            tweener.InvokeShowAnim(false, OnWindowOpened);
        else
            OnWindowOpened();
    }

    /// <summary>The window's one show and hide animator on an active object of its tree.</summary>
    public UITweener? FindTweener()
    {
        tweeners.Clear();
        SceneObject.FindAllInChildren(tweeners);
        if (tweeners.Count > 1)
            Log.Error("Window contains more than one tweener", this);
        var found = tweeners.Count > 0 ? tweeners[0] : null;
        tweeners.Clear();
        return found;
    }

    [NotCopied]
    readonly List<UIWindowTweener> tweeners = new(1);

    public void SetTweener() => FindTweener()?.SetDefaults();
}
