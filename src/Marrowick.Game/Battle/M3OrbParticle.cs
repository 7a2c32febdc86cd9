using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle;

/// <summary>An orb that flies from a collapsed structure to the hero's damage label along an arc.</summary>
public sealed class M3OrbParticle : Component
{
    public float arcAmplitude = 0.2f;
    public float velocity = 1000;

    [NotCopied]
    Vector3 m_from,
        m_to;

    [NotCopied]
    float m_time,
        m_duration = -1;

    /// <summary>Starts the flight and answers how long it takes.</summary>
    public float Fly(Vector3 dest)
    {
        m_from = Transform.Position;
        m_to = dest;
        m_time = 0;
        m_duration = Vector3.Distance(m_from, m_to) / velocity * M3TileManager.debugTimeMultiplier;
        if (m_duration <= 0)
            Transform.Position = dest;
        return m_duration;
    }

    protected override void OnFrame()
    {
        if (m_duration < 0)
            return;
        m_time += Time.Delta;
        float t = m_duration <= 0 ? 1 : Math.Min(1, m_time / m_duration);
        var straight = Vector3.Lerp(m_from, m_to, t);
        var path = m_to - m_from;
        // The arc bulges sideways from the straight path, most in the middle of the flight.
        var normal = new Vector3(-path.Y, path.X, 0);
        if (normal.LengthSquared() > 1e-6f)
            normal = Vector3.Normalize(normal);
        float bulge = 4 * t * (1 - t) * arcAmplitude * Math.Abs(path.X);
        Transform.Position = straight + normal * bulge;
        if (t >= 1)
        {
            m_duration = -1;
            SceneObject.Destroy();
        }
    }
}
