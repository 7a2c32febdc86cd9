using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Turns its object steadily backwards about its vertical axis.</summary>
public sealed class RotateCCW : Component
{
    static readonly Vector3 Speed = new(0, -45, 0);

    protected override void OnFrame() => Spin.Turn(Transform, Speed * Time.Delta);
}
