using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Ui.Scroll;

/// <summary>
/// Lets the player drag, flick or wheel a content rectangle inside a viewport, with inertia and elastic ends.
/// The content is a child of the viewport; positions are read and set as normalised positions, 0 at the left or
/// bottom end and 1 at the right or top end. Subclasses may override the drag operations.
/// </summary>
public partial class ScrollView
    : Component,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    RectTransform? content;
    RectTransform? viewport;

    [NotCopied]
    Vector2 velocity;

    [NotCopied]
    bool dragging,
        wheeling,
        laidOut;

    /// <summary>The rectangle that moves.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            laidOut = false;
            refresh = true;
        }
    }

    /// <summary>The visible window onto the content; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set => viewport = value;
    }

    /// <summary>The viewport in use.</summary>
    public RectTransform ViewRect =>
        viewport
        ?? SceneObject.Rect
        ?? throw new InvalidOperationException(
            $"Scroll view '{SceneObject.Path}' has no rectangle."
        );

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>About how long, in seconds, content pulled past an end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the glide's speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved by one step of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    /// <summary>The content's speed in units per second, as the glide and the springs move it.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>A drag of this view is under way.</summary>
    public bool IsDragging => dragging;

    /// <summary>Raised, with the normalised position, in the late pass of each frame in which the view moved.</summary>
    public Callbacks<Vector2> ValueChanged { get; } = new();

    /// <summary>Stops the glide and any spring at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    protected override void OnShown()
    {
        laidOut = false;
        refresh = true;
    }

    protected override void OnHidden()
    {
        dragging = false;
        wheeling = false;
        velocity = Vector2.Zero;
    }
}
