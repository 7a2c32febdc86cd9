using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Game.Battle.Attacks;

/// <summary>A small orb that flies along a sideways arc: from a structure to a label, or a combo trail.</summary>
public sealed class M3OrbParticle : Component
{
    public float velocity = 1000;
    public float arcAmplitude = 0.2f;

    [NotCopied]
    public float duration;

    [NotCopied]
    public Vector3 destination,
        source,
        offset;

    [NotCopied]
    M3InterpolatedFloat? time;

    /// <summary>Starts a flight with its own arc, to the side of the horizontal distance; answers its time.</summary>
    public float Fly(Vector3 dest)
    {
        var from = Transform.Position;
        var d = dest - from;
        var side = new Vector3(d.Y, -d.X, 0);
        var arc =
            side.LengthSquared() > 0
                ? Vector3.Normalize(side) * arcAmplitude * (dest.X - from.X)
                : Vector3.Zero;
        return Fly(dest, arc);
    }

    public float Fly(Vector3 dest, Vector3 arc)
    {
        destination = dest;
        source = Transform.Position;
        offset = arc;
        duration = M3TileManager.debugTimeMultiplier * Vector3.Distance(source, dest) / velocity;
        time ??= new M3InterpolatedFloat(this, M3InterpolationMode.Linear, 1, 0);
        time.SlideUp(duration, false, true);
        return duration;
    }

    /// <summary>A flight was started and has reached its destination.</summary>
    public bool Landed => time is { IsSliding: false, value: >= 1 };

    protected override void OnFrame()
    {
        if (time == null)
            return;
        float t = time.Value;
        // sin(π) is not quite 0 in single precision: land exactly.
        if (t >= 1)
        {
            Transform.Position = destination;
            return;
        }
        Transform.Position = source + (destination - source) * t + offset * MathF.Sin(t * MathF.PI);
    }
}
