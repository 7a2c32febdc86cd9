using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Turns its object steadily by an angle per second.</summary>
public sealed class Rotate : Component
{
    public Vector3 angle = new(0, 45, 0);

    protected override void OnFrame() => Spin.Turn(Transform, angle * Time.Delta);
}
