using Marrowick.Engine.Hosting;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Effects;

/// <summary>Plays a particle system every so many seconds; the overshoot of a frame is dropped.</summary>
public sealed class FxRepeatingTimedLuncher : Component
{
    public ParticleSystem? m_parSys;
    public float m_repeatTime;
    public float time;

    protected override void OnFrame()
    {
        time += Time.Delta;
        if (time > m_repeatTime)
        {
            m_parSys?.Play();
            time = 0f;
        }
    }
}
