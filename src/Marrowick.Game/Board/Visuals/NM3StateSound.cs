using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Board.Visuals;

/// <summary>Plays a sound when its object is shown: a tile picked up, an effect spawned.</summary>
/// <remarks>Many tiles enter a state in one frame (a refill); one sound a short while stands for all of them.</remarks>
public sealed class NM3StateSound : Component
{
    sealed class Stamps
    {
        public readonly Dictionary<AudioSample, double> last = new(
            ReferenceEqualityComparer.Instance
        );
    }

    static readonly EngineLocal<Stamps> stamps = new(() => new());

    public AudioSample? m_sample;

    /// <summary>Seconds during which the same sound is not played again.</summary>
    public float m_minInterval = 0.06f;

    protected override void OnShown()
    {
        if (m_sample == null)
            return;
        var last = stamps.Value.last;
        double now = Time.UnscaledNow;
        if (last.TryGetValue(m_sample, out double then) && now - then < m_minInterval)
            return;
        last[m_sample] = now;
        AudioManager.PlaySafe(m_sample);
    }
}
