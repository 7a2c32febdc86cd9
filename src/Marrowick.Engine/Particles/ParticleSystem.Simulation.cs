/*
 * Steps a particle system and works out how each particle looks. Simulate scales the time step,
 * lets Emission spawn what is due, then has Move age, move and remove particles. The live ones
 * fill the first count slots of the particles array: Spawn appends there and Move closes the gaps.
 * ColourOf, SizeOf and SheetFrame change nothing; they derive the current look from a particle's
 * start values and age.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Particles;

public sealed partial class ParticleSystem
{
    static Rng Rng => Dice.Decoration;

    /// <summary>Advances emission and every live particle by a step of seconds.</summary>
    public void Simulate(float dt)
    {
        dt *= SimulationSpeed;
        if (dt <= 0)
            return;
        // Emission runs before Move, so a new particle is already aged and moved by this whole
        // step.
        if (playing && emitting)
            Emission(dt);
        Move(dt);
        // Playing ends only when emission has stopped and the last particle has died.
        if (playing && !emitting && count == 0)
            playing = false;
    }

    void Emission(float dt)
    {
        float before = cycleTime;
        cycleTime += dt;
        // A one-shot system already at its end when the step begins emits nothing; with a Duration
        // of 0 that includes its bursts.
        if (!Looping && before >= Duration)
        {
            emitting = false;
            return;
        }
        if (EmissionEnabled)
        {
            // Carries the fraction of a particle to the next step. At a rate of 10 and steps of
            // 0.016 s the debt grows by 0.16, so the seventh step reaches 1.12, spawns one and
            // keeps 0.12.
            emitDebt += RateOverTime * dt;
            int n = (int)emitDebt;
            emitDebt -= n;
            for (int i = 0; i < n; i++)
                Spawn();
            // Relies on Bursts being in order of time: the loop stops at the first one not yet
            // due, and any behind it wait.
            while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= cycleTime)
            {
                for (int i = 0; i < Bursts[nextBurst].Count; i++)
                    Spawn();
                nextBurst++;
            }
        }
        if (cycleTime >= Duration)
        {
            if (Looping)
            {
                // Subtracts rather than resets, so the overshoot counts towards the next cycle:
                // 5.02 of 5 seconds leaves 0.02.
                cycleTime -= Duration;
                nextBurst = 0;
            }
            else
                emitting = false;
        }
    }

    void Spawn()
    {
        // A spawn over the limit is dropped, not postponed, as its debt is already paid.
        if (count >= MaxParticles)
            return;
        Ensure(count + 1);
        var (pos, dir) = ShapePoint();
        // Particles are stored in the simulation space. World converts the point once at birth, so
        // later moves of the transform leave the particle's stored position alone. Custom without
        // a transform behaves as Local.
        if (Space == SimulationSpace.World)
        {
            pos = Transform.TransformPoint(pos);
            dir = Transform.TransformDirection(dir);
        }
        else if (Space == SimulationSpace.Custom && CustomSpace is { } custom)
        {
            // Goes from local to world and then into the custom space. The direction is only
            // turned back by the rotation, so the custom transform's scale does not alter the
            // speed.
            pos = custom.InverseTransformPoint(Transform.TransformPoint(pos));
            dir = Vector3.Transform(
                Transform.TransformDirection(dir),
                Quaternion.Inverse(custom.Rotation)
            );
        }
        // The floor of a millisecond keeps the lifetime above zero, which Age01 divides by.
        float life = MathF.Max(StartLifetime.Pick(Rng), 1e-3f);
        var colour = StartColourAlt is { } alt
            ? Colour.Lerp(StartColour, alt, Rng.Value())
            : StartColour;
        particles[count++] = new Particle
        {
            Position = pos,
            Velocity = dir * StartSpeed.Pick(Rng),
            StartLifetime = life,
            RemainingLifetime = life,
            StartSize = StartSize.Pick(Rng),
            StartColour = colour,
            Rotation = StartRotation.Pick(Rng),
            AngularVelocity = AngularVelocity.Pick(Rng),
            Seed = Rng.NextUInt(),
        };
    }

    (Vector3 pos, Vector3 dir) ShapePoint()
    {
        switch (Shape)
        {
            case EmitShape.Sphere:
            case EmitShape.Hemisphere:
            {
                var d = RandomDirection();
                if (Shape == EmitShape.Hemisphere && d.Y < 0)
                    d.Y = -d.Y;
                // The cube root spreads points evenly through the volume: a draw of 1/8 gives half
                // the radius, and that inner ball holds an eighth of the volume.
                return (d * Radius * MathF.Cbrt(Rng.Value()), d);
            }
            case EmitShape.Cone:
            {
                float a = Rng.Range(0, MathF.Tau);
                // One r sets both the place on the base and the tilt, so the centre shoots
                // straight along z and the rim leans by the full Angle. At 45 degrees, r = 0.5
                // leans about 26.6. The square root fills the disc evenly.
                float r = MathF.Sqrt(Rng.Value());
                float spread = MathF.Tan(Angle * MathF.PI / 180f) * r;
                var offset = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                var dir = Vector3.Normalize(new Vector3(offset.X * spread, offset.Y * spread, 1));
                return (offset * Radius * r, dir);
            }
            case EmitShape.Circle:
            {
                float a = Rng.Range(0, MathF.Tau);
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                return (d * Radius * MathF.Sqrt(Rng.Value()), d);
            }
            case EmitShape.Box:
            {
                var p =
                    new Vector3(
                        Rng.Range(-0.5f, 0.5f),
                        Rng.Range(-0.5f, 0.5f),
                        Rng.Range(-0.5f, 0.5f)
                    ) * BoxSize;
                return (p, Vector3.UnitZ);
            }
            default:
                return (Vector3.Zero, RandomDirection());
        }
    }

    static Vector3 RandomDirection()
    {
        // An even z with an even angle around it covers the sphere evenly; three independent
        // random components would crowd the corners of a cube.
        float z = Rng.Range(-1f, 1f);
        float a = Rng.Range(0, MathF.Tau);
        // Max guards the root against a slightly negative value from rounding.
        float r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    void Move(float dt)
    {
        var gravity = new Vector3(0, -9.81f * Gravity, 0);
        // The exponential makes damping independent of the frame rate: two half steps shrink a
        // velocity as much as one whole step.
        float damp = Drag > 0 ? MathF.Exp(-Drag * dt) : 1;
        // Survivors slide down over the dead in the same pass and keep their order. If the second
        // of four dies, slots 2 and 3 are copied to 1 and 2, and count becomes 3.
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            // A reference, so the changes land in the array; they must be made before the copy to
            // slot w.
            ref var p = ref particles[r];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0)
                continue;
            p.Velocity = (p.Velocity + gravity * dt) * damp;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (w != r)
                particles[w] = p;
            w++;
        }
        count = w;
    }

    /// <summary>The colour of a particle now, start colour times colour over life.</summary>
    public Colour ColourOf(in Particle p) =>
        ColourOverLifetime == null
            ? p.StartColour
            : p.StartColour * ColourOverLifetime.Evaluate(p.Age01);

    public float SizeOf(in Particle p) =>
        SizeOverLifetime == null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(p.Age01);

    /// <summary>
    /// Which frame of the texture sheet a particle shows now: the frame-over-time share at its age, repeated by the
    /// cycle count, across the whole sheet or along its row (a random one per particle, if asked).
    /// </summary>
    public int SheetFrame(in Particle p)
    {
        int columns = Math.Max(1, SheetColumns),
            rows = Math.Max(1, SheetRows);
        int frames = columns * rows;
        if (frames == 1)
            return 0;
        // Without a curve the age itself is the share. With two cycles an age of 0.75 gives 1.5,
        // and dropping the whole part leaves 0.5, which is frame 8 of a 4 by 4 sheet.
        float a = (SheetFrameOverTime?.Evaluate(p.Age01) ?? p.Age01) * SheetCycles;
        a -= MathF.Floor(a);
        // A single row adds its offset: halfway along row 2 of four columns is 2 + 2 * 4 = 10. A
        // random row comes from the seed stored at birth, so it stays the same for the particle's
        // life as long as the row count does.
        int index = SheetMode switch
        {
            SheetAnimation.SingleRow => (int)MathF.Floor(a * columns)
                + (SheetRandomRow ? (int)(p.Seed % (uint)rows) : SheetRow) * columns,
            _ => (int)MathF.Floor(a * frames),
        };
        // Brings a row outside the sheet back into it. Row -1 of a 4 by 4 sheet at a share of 0.5
        // gives -2, which becomes 14, in the last row.
        index %= frames;
        return index < 0 ? index + frames : index;
    }
}
