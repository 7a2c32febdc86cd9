using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Particles;

/// <summary>
/// Emits and moves particles: start values, emission over time and in bursts, a shape to emit from, colour and size
/// over life, and a texture sheet; in local or world space. Draws through the particle renderer on its object.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    [NotCopied]
    Particle[] particles = new Particle[16];

    [NotCopied]
    int count;

    [NotCopied]
    float cycleTime,
        emitDebt;

    [NotCopied]
    bool playing,
        emitting;

    [NotCopied]
    int nextBurst;

    // Start values.
    public float Duration = 2f;
    public bool Looping = true;
    public bool PlayOnShown = true;
    public Between StartLifetime = 1f;
    public Between StartSpeed = 2f;
    public Between StartSize = 0.3f;
    public Between StartRotation = 0f;
    public Between AngularVelocity = 0f;
    public Colour StartColour = Colour.White;
    public Colour? StartColourAlt;
    public float Gravity;
    public float Drag;
    public int MaxParticles = 200;
    public SimulationSpace Space = SimulationSpace.Local;

    /// <summary>The transform whose space particles live in when <see cref="Space"/> is custom; none is local.</summary>
    public Transform? CustomSpace;
    public ParticleScaling ScalingMode = ParticleScaling.Local;
    public float SimulationSpeed = 1f;
    public bool UnscaledTime;

    // Emission.
    public bool EmissionEnabled = true;
    public float RateOverTime = 10f;
    public List<Burst> Bursts = new();

    // Shape.
    public EmitShape Shape = EmitShape.Cone;
    public float Radius = 0.1f;
    public float Angle = 25f;
    public Vector3 BoxSize = Vector3.One;

    // Over life.
    public Gradient? ColourOverLifetime;
    public Curve? SizeOverLifetime;

    // Texture sheet: columns and rows of frames, played over each particle's life.
    public int SheetColumns = 1;
    public int SheetRows = 1;
    public float SheetCycles = 1;
    public SheetAnimation SheetMode = SheetAnimation.WholeSheet;

    /// <summary>The row a single-row sheet plays, unless each particle picks one at random.</summary>
    public int SheetRow;
    public bool SheetRandomRow;

    /// <summary>The share of the frames shown by a particle's age; none plays them evenly over its life.</summary>
    public Curve? SheetFrameOverTime;

    /// <summary>Whether the texture sheet has more than one frame to play.</summary>
    public bool SheetAnimated => SheetColumns * SheetRows > 1;

    public int ParticleCount => count;

    /// <summary>Playing from Play until Stop, or until a run that does not loop has ended and its particles died.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => playing && emitting;

    /// <summary>Still emitting, or with live particles.</summary>
    public bool IsAlive => count > 0 || (playing && emitting && (Looping || cycleTime < Duration));

    protected override void OnShown()
    {
        ParticleSimulation.For()?.Add(this);
        if (PlayOnShown)
            Play(false);
    }

    protected override void OnHidden() => ParticleSimulation.For()?.Remove(this);

    /// <summary>Starts emitting; a run that was stopped or has ended starts again from its beginning.</summary>
    public void Play(bool withChildren = true)
    {
        if (!playing || !emitting)
        {
            cycleTime = 0;
            emitDebt = 0;
            nextBurst = 0;
        }
        playing = true;
        emitting = true;
        if (withChildren)
            ForChildren(static p => p.Play(false));
    }

    /// <summary>Stops emitting and playing; live particles play out their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        emitting = false;
        playing = false;
        if (clear)
            Clear(false);
        if (withChildren)
            ForChildren(p => p.Stop(false, clear));
    }

    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren)
            ForChildren(static p => p.Clear(false));
    }

    public void Emit(int n)
    {
        for (int i = 0; i < n; i++)
            Spawn();
    }

    /// <summary>Copies the live particles out; returns how many.</summary>
    public int GetParticles(Span<Particle> into)
    {
        int n = Math.Min(count, into.Length);
        particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Replaces the live particles.</summary>
    public void SetParticles(ReadOnlySpan<Particle> from)
    {
        Ensure(from.Length);
        from.CopyTo(particles);
        count = from.Length;
    }

    internal ReadOnlySpan<Particle> Live => particles.AsSpan(0, count);

    void ForChildren(Action<ParticleSystem> act)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            foreach (var c in child.FindAllInChildren<ParticleSystem>())
                act(c);
        }
    }

    void Ensure(int n)
    {
        if (n > particles.Length)
            Array.Resize(ref particles, Math.Max(n, particles.Length * 2));
    }
}
