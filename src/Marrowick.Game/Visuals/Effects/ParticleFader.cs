using System.Collections;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Game.Visuals.Effects;

/// <summary>Fades out the live particles of the particle systems under it, then removes its object.</summary>
/// <remarks>
/// One fade per fader: a second request while one runs is ignored (two would count each system twice and the
/// object would never go), and a request made before the first frame starts the fade on that first frame.
/// </remarks>
public sealed class ParticleFader : Component
{
    public float fadeDuration = 0.25f;
    public bool autoStart;
    public float autoStartDelay = 0.5f;

    [NotCopied]
    public List<ParticleSystem> pSystems = new();

    [NotCopied]
    public M3InterpolatedFloat? time;

    [NotCopied]
    public int fadedSystems;

    [NotCopied]
    bool collected,
        fading,
        requested;

    /// <summary>Whether a fade has begun (or been asked for).</summary>
    public bool IsFading => fading || requested;

    protected override void OnFirstFrame()
    {
        pSystems.Clear();
        SceneObject.FindAllInChildren(pSystems);
        time = new M3InterpolatedFloat(this, M3InterpolationMode.Smooth, 1f, 0f);
        collected = true;
        if (requested)
            Begin(autoStarted: false);
        else if (autoStart)
            Begin(autoStarted: true);
    }

    /// <summary>Starts the fade of every collected system; the object goes once all have faded.</summary>
    public void FadeOut()
    {
        if (fading)
            return;
        if (!collected)
        {
            requested = true;
            return;
        }
        Begin(autoStarted: false);
    }

    void Begin(bool autoStarted)
    {
        fading = true;
        requested = false;
        for (int i = 0; i < pSystems.Count; i++)
            StartRoutine(Fade(pSystems[i], autoStarted));
    }

    IEnumerator Fade(ParticleSystem system, bool autoStarted)
    {
        if (autoStarted && autoStartDelay > 0f)
            yield return Wait.Seconds(autoStartDelay);
        system.EmissionEnabled = false;
        var remembered = new Particle[Math.Max(system.MaxParticles, system.ParticleCount)];
        int n = system.GetParticles(remembered);
        var colours = new Engine.Maths.Colour[n];
        for (int i = 0; i < n; i++)
            colours[i] = remembered[i].StartColour;
        system.ColourOverLifetime = null;
        time!.SlideDown(fadeDuration, adjustTime: false, forceFullCycle: true);
        while (time.Value > 0f)
        {
            for (int i = 0; i < n; i++)
                remembered[i].StartColour = colours[i].WithAlpha(colours[i].A * time.Value);
            if (system.Exists())
                system.SetParticles(remembered.AsSpan(0, n));
            yield return null;
        }
        fadedSystems++;
    }

    protected override void OnFrame()
    {
        if (collected && fadedSystems >= pSystems.Count && (fading || pSystems.Count == 0))
            SceneObject.Destroy();
    }
}
