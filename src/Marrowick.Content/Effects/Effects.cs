/*
 * Builds live particle systems under a given parent and returns them, so the caller holds the
 * system and drives it. The methods work in the same two steps: a new child object gets a
 * ParticleSystem with its motion and fades, then a ParticleRenderer with its sprite and additive
 * blending. Sparks waits to be played, while the glow and the trail loop at a steady rate. Nothing
 * here removes the objects, so their lifetime is the owner's business.
 */
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Effects;

/// <summary>The battle's particle effects: sparks that burst from a hit, a glow that breathes, a trail behind a mover.</summary>
public static class Effects
{
    /// <summary>A burst of hot sparks thrown up and out, falling as they fade; plays once each time it is played.</summary>
    public static ParticleSystem Sparks(Transform parent, Colour colour, int count = 24)
    {
        var o = new SceneObject("sparks", parent);
        var ps = o.Add<ParticleSystem>(p =>
        {
            p.Looping = false;
            // Sparks can be made ahead of the hit: nothing shows until the caller plays the
            // system. With the rate at zero, the burst below is the one source of particles.
            p.PlayOnShown = false;
            p.Duration = 0.2f;
            p.RateOverTime = 0;
            p.Bursts.Add(new Burst(0, count));
            p.Shape = EmitShape.Sphere;
            p.Radius = 0.1f;
            p.StartSpeed = new Between(2.5f, 6f);
            p.StartLifetime = new Between(0.3f, 0.7f);
            p.StartSize = new Between(0.1f, 0.22f);
            p.Gravity = 1.2f;
            p.Drag = 1.5f;
            p.Space = SimulationSpace.World;
            // Leaves room for three bursts at once, 72 for the default 24, so a replay is not
            // starved by sparks still in the air, which live up to 0.7 seconds.
            p.MaxParticles = count * 3;
            p.StartColour = colour;
            p.StartColourAlt = Colour.Lerp(colour, Colour.White, 0.7f);
            // The colour keys stay white so that the start colour shows unchanged; only the
            // opacity keys do the fading.
            p.ColourOverLifetime = new Gradient(
                [(0f, Colour.White), (1f, Colour.White)],
                [(0f, 1f), (0.6f, 0.8f), (1f, 0f)]
            );
            p.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.3f);
        });
        o.Add<ParticleRenderer>(r =>
        {
            r.Sprite = EffectSprites.Spark;
            r.Blend = DrawMaterial.Additive;
            r.Stretch = 0.035f;
        });
        return ps;
    }

    /// <summary>A soft glow that swells and fades in place: magic around a caster, an ember, a chest's light.</summary>
    public static ParticleSystem Glow(
        Transform parent,
        Colour colour,
        float size = 1.2f,
        float rate = 6f
    )
    {
        var o = new SceneObject("glow", parent);
        var ps = o.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = rate;
            p.Shape = EmitShape.Sphere;
            p.Radius = size * 0.15f;
            p.StartSpeed = new Between(0.05f, 0.3f);
            p.StartLifetime = new Between(1.0f, 1.6f);
            p.StartSize = new Between(size * 0.7f, size);
            p.StartRotation = new Between(0, 360);
            p.AngularVelocity = new Between(-40, 40);
            // Local space keeps the glow round its parent when the parent moves.
            p.Space = SimulationSpace.Local;
            // Particles live at most 1.6 seconds, so the default rate of 6 has about 10 alive,
            // within a cap of 12 + 4 = 16. The added 4 keeps the cap above zero when a low rate is
            // cut down to a whole number.
            p.MaxParticles = (int)(rate * 2f) + 4;
            p.StartColour = colour;
            p.ColourOverLifetime = new Gradient(
                [(0f, Colour.White), (1f, Colour.White)],
                [(0f, 0f), (0.3f, 0.55f), (1f, 0f)]
            );
            p.SizeOverLifetime = Curve.EaseInOut(0, 0.6f, 1, 1.2f);
        });
        o.Add<ParticleRenderer>(r =>
        {
            r.Sprite = EffectSprites.Glow;
            r.Blend = DrawMaterial.Additive;
        });
        return ps;
    }

    /// <summary>Motes left behind in the world by a moving object, drifting and shrinking: a trail.</summary>
    public static ParticleSystem Trail(
        Transform parent,
        Colour colour,
        float size = 0.25f,
        float rate = 40f
    )
    {
        var o = new SceneObject("trail", parent);
        var ps = o.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = rate;
            p.Shape = EmitShape.Sphere;
            p.Radius = size * 0.2f;
            p.StartSpeed = new Between(0f, 0.25f);
            p.StartLifetime = new Between(0.4f, 0.8f);
            p.StartSize = new Between(size * 0.6f, size);
            // World space is what makes this a trail: in local space the motes would travel along
            // with the mover.
            p.Space = SimulationSpace.World;
            // At 40 a second and at most 0.8 seconds of life about 32 are alive, under the cap of
            // 48 + 4 = 52. A longer lifetime needs a larger factor here.
            p.MaxParticles = (int)(rate * 1.2f) + 4;
            p.StartColour = colour;
            p.StartColourAlt = Colour.Lerp(colour, Colour.White, 0.5f);
            p.Gravity = -0.1f;
            p.ColourOverLifetime = new Gradient(
                [(0f, Colour.White), (1f, Colour.White)],
                [(0f, 0.9f), (1f, 0f)]
            );
            p.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.1f);
        });
        o.Add<ParticleRenderer>(r =>
        {
            r.Sprite = EffectSprites.Mote;
            r.Blend = DrawMaterial.Additive;
        });
        return ps;
    }
}
