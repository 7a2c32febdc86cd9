using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Indicators;

/// <summary>A pointer graphic that follows a target across cameras and shows or hides itself through its animator.</summary>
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

    public void ActivityChanged() => animator?.SetBool(Visible, _active);

    protected override void OnFirstFrame()
    {
        animator = Get<Animator>();
        ActivityChanged();
    }

    protected override void OnLateFrame()
    {
        if (!followTransform.Exists())
            return;
        var p = followTransform.SceneObject.Get<IndicatorAnchor>() is { } anchor
            ? anchor.position
            : followTransform.Position;
        var from = fromCamera ?? Camera.Main;
        var to = toCamera ?? Camera.Main;
        if (from != null && to != null && from != to)
            p = to.ScreenToWorldPoint(from.WorldToScreenPoint(p));
        Transform.Position = clearZ ? new Vector3(p.X, p.Y, 0) : p;
    }
}
