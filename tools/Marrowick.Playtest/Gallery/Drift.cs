using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Gallery;

/// <summary>Moves its object round a wobbling loop, for things that fly about.</summary>
public sealed class Drift : Component
{
    public Vector3 Centre;
    public float Radius = 1f;
    public float Speed = 1f;
    float t;

    protected override void OnFrame()
    {
        t += Time.Delta * Speed;
        Transform.Position =
            Centre
            + new Vector3(
                MathF.Cos(t) * Radius,
                MathF.Sin(t * 2.3f) * 0.35f,
                MathF.Sin(t) * Radius * 0.6f
            );
    }
}
