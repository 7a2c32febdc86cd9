using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Turns its object about z while shown, and puts its rotation back when hidden.</summary>
public sealed class RotateTween : Component
{
    public static readonly Vector3 Axis = new(0, 0, 1);

    public float speed = -15f;

    [NotCopied]
    Quaternion baseRotation;

    protected override void OnShown() => baseRotation = Transform.LocalRotation;

    protected override void OnHidden() => Transform.LocalRotation = baseRotation;

    protected override void OnFrame() => Spin.Turn(Transform, Axis * speed * Time.Delta);
}
