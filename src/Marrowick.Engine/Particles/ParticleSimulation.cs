/*
 * Keeps the list of registered particle systems and, in Animate, steps the enabled ones by the
 * scaled or unscaled frame time. For finds the running engine's instance or adds one on first
 * need.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Particles;

/// <summary>Steps every shown particle system after the routines of each frame.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    readonly List<ParticleSystem> systems = new();
    readonly List<ParticleSystem> stepping = new();

    public override int Order => 10;

    public override void Animate(Runtime runtime)
    {
        // Works on a copy, since a step may add or remove systems and changing a list while it is
        // enumerated throws.
        stepping.Clear();
        stepping.AddRange(systems);
        foreach (var s in stepping)
        {
            if (!s.IsActiveAndEnabled)
                continue;
            // Caught per system, so that one failing system does not stop the others.
            try
            {
                s.Simulate(
                    s.UnscaledTime ? runtime.Clock.UnscaledDeltaTime : runtime.Clock.DeltaTime
                );
            }
            catch (Exception e)
            {
                Log.Exception(e, s);
            }
        }
    }

    internal void Add(ParticleSystem s)
    {
        // A system listed twice would be stepped twice a frame.
        if (!systems.Contains(s))
            systems.Add(s);
    }

    internal void Remove(ParticleSystem s) => systems.Remove(s);

    /// <summary>
    /// Null when no engine is running.
    /// </summary>
    internal static ParticleSimulation? For()
    {
        var runtime = Runtime.Current;
        if (runtime == null)
            return null;
        return runtime.GetSystem<ParticleSimulation>()
            ?? runtime.AddSystem(new ParticleSimulation());
    }
}
