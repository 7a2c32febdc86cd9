using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Framework.Indicators;

/// <summary>
/// A pointer graphic that follows a target across cameras and shows or hides itself through its animator. It stays
/// hidden while a window opened later covers the window its target stands in, as that target cannot be pressed.
/// </summary>
public sealed class Indicator : Component
{
    static readonly int Visible = Animator.Hash("Visible");

    /// <summary>A template and the one indicator made from it, embedded in whatever points at things.</summary>
    public struct Spawner
    {
        public Indicator? template;

        [NotCopied]
        public Indicator? instance;

        /// <summary>Makes the indicator once, then aims it at the target, hidden.</summary>
        public void Spawn(
            SceneObject parent,
            SceneObject target,
            Camera? fromCamera,
            Camera? toCamera
        )
        {
            ArgumentNullException.ThrowIfNull(target);
            if (!instance.Exists() && template != null)
            {
                instance = Instantiation.Instantiate(template, parent.Transform);
                instance.Transform.Position = Vector3.Zero;
                instance.Transform.Rotation = Quaternion.Identity;
            }
            if (!instance.Exists())
                return;
            instance.followTransform = target.Transform;
            instance.fromCamera = fromCamera;
            instance.toCamera = toCamera;
            if (instance.active)
                instance.active = false;
        }

        public bool active
        {
            readonly get => instance.Exists() && instance.active;
            set
            {
                if (instance.Exists())
                    instance.active = value;
            }
        }
    }

    public Transform? followTransform;

    /// <summary>Stand at world z 0 rather than at the target's depth.</summary>
    public bool clearZ = true;

    /// <summary>The camera that draws the target; none means the main camera.</summary>
    public Camera? fromCamera;

    /// <summary>The camera that draws the indicator; none means the main camera.</summary>
    public Camera? toCamera;

    [NotCopied]
    bool _active;

    [NotCopied]
    bool covered;

    [NotCopied]
    Animator? animator;

    public bool active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            ActivityChanged();
        }
    }

    /// <summary>Active and not covered: what the player sees.</summary>
    public bool showing => _active && !covered;

    public void ActivityChanged() => animator?.SetBool(Visible, showing);

    protected override void OnFirstFrame()
    {
        animator = Get<Animator>();
        ActivityChanged();
    }

    protected override void OnLateFrame()
    {
        if (!followTransform.Exists())
            return;
        bool nowCovered = CoveredByLaterWindow(followTransform);
        if (nowCovered != covered)
        {
            covered = nowCovered;
            ActivityChanged();
        }
        var anchor = followTransform.SceneObject.Get<IndicatorAnchor>();
        var p = anchor?.position ?? followTransform.Position;
        var from = fromCamera ?? Camera.Main;
        var to = toCamera ?? Camera.Main;
        if (from != null && to != null && from != to)
        {
            var screen = from.WorldToScreenPoint(p);
            if (anchor != null)
                screen += new Vector3(anchor.screenOffset, 0);
            p = to.ScreenToWorldPoint(screen);
        }
        Transform.Position = clearZ ? new Vector3(p.X, p.Y, 0) : p;
    }

    static bool CoveredByLaterWindow(Transform target)
    {
        if (
            WindowManager.InstanceOrNone is not { } manager
            || target.SceneObject.FindInParents<Window>() is not { } holder
        )
            return false;
        var open = manager.opened;
        for (int i = open.Count - 1; i >= 0; i--)
            if (ReferenceEquals(open[i], holder))
                return i < open.Count - 1;
        return false;
    }
}
