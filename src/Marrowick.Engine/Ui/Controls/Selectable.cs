using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Ui.Controls;

/// <summary>
/// The base of controls: interactable or not (its own flag and its canvas groups), showing normal, highlighted,
/// pressed and disabled states by tint, and answering every press at once with a squash and a press hook.
/// </summary>
public partial class Selectable
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    sealed class Hooks
    {
        public Action<Selectable>? AnyPress;
    }

    static readonly EngineLocal<Hooks> hooks = new(() => new Hooks());

    bool interactable = true;

    [NotCopied]
    bool pointerDown,
        pointerInside;

    /// <summary>Its own flag; <see cref="IsInteractable"/> also asks the canvas groups above.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            Refresh(false);
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColourTint;

    /// <summary>The graphic tinted by state; the graphic on the own object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColourBlock Colours { get; set; } = ColourBlock.Default;

    /// <summary>The sprites of a sprite-swapping control.</summary>
    public SpriteStates Sprites { get; set; }

    /// <summary>The scale the squash target takes while pressed; 1 for none.</summary>
    public float PressScale { get; set; } = 0.94f;

    /// <summary>What squashes while pressed; the own transform when none is set.</summary>
    public Transform? SquashTarget { get; set; }

    /// <summary>Raised when a press lands on this control, for its sound and feel.</summary>
    [field: NotCopied]
    public event Action<Selectable>? Pressed;

    /// <summary>Raised when a press lands on any control of the running engine; the game plays its press sound here.</summary>
    public static event Action<Selectable>? AnyPress
    {
        add => hooks.Value.AnyPress += value;
        remove => hooks.Value.AnyPress -= value;
    }

    [field: NotCopied]
    public SelectableState State { get; private set; }

    /// <summary>Its own flag and every enabled canvas group above allow it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(SceneObject);

    protected override void OnCreate() => TargetGraphic ??= SceneObject.Get<Graphic>();

    protected override void OnShown()
    {
        CanvasRegistry.Current.Selectables.Add(this);
        Refresh(true);
    }

    protected override void OnHidden()
    {
        CanvasRegistry.Current.Selectables.Remove(this);
        pointerDown = pointerInside = false;
        Refresh(true);
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable())
            return;
        pointerDown = true;
        pointerInside = true;
        Refresh(true);
        Guard.Call(Pressed, this, this);
        Guard.Call(hooks.Value.AnyPress, this, this);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        pointerDown = false;
        Refresh(false);
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        pointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        pointerInside = false;
        Refresh(false);
    }

    /// <summary>Called when the shown state changes; controls with more to show override it and call the base.</summary>
    protected virtual void OnStateChanged(SelectableState state, bool instant)
    {
        if (Transition == SelectableTransition.ColourTint && TargetGraphic.Exists())
            FadeTo(Colours.For(state), instant ? 0 : Colours.FadeSeconds);
        if (
            Transition == SelectableTransition.SpriteSwap
            && TargetGraphic is Image image
            && image.Exists()
        )
            Swap(image, state);
        Squash(state == SelectableState.Pressed);
    }

    void Refresh(bool instant)
    {
        var state =
            !IsInteractable() ? SelectableState.Disabled
            : pointerDown && pointerInside ? SelectableState.Pressed
            : pointerInside ? SelectableState.Highlighted
            : SelectableState.Normal;
        if (state == State && !instant)
            return;
        // A press answers in its own frame, however long the fade between other states.
        State = state;
        OnStateChanged(state, instant || state == SelectableState.Pressed);
    }

    /// <summary>Once a frame: follows the canvas groups and moves the tint along.</summary>
    internal void Upkeep(float unscaledDelta)
    {
        Refresh(false);
        StepFade(unscaledDelta);
    }
}
