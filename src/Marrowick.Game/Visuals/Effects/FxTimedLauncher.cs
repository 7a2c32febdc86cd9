/*
 * Adds up frame time until it exceeds the delay, plays the system, then clears a flag that makes
 * later frames return early.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Effects;

/// <summary>Plays a particle system once, after a delay.</summary>
public sealed class FxTimedLauncher : Component
{
    public ParticleSystem? m_parSys;
    public float m_launchDelay;
    public float time;
    public bool waitingForLaunch = true;

    protected override void OnFrame()
    {
        if (!waitingForLaunch)
            return;
        time += Time.Delta;
        // Strictly greater, so even a zero delay needs a frame with a positive delta.
        if (time > m_launchDelay)
        {
            m_parSys?.Play();
            waitingForLaunch = false;
        }
    }
}
