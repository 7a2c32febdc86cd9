using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Effects;

/// <summary>
/// Small builders the effects share: one particle system with its renderer, set up in a line or two. Light (glows,
/// sparks) is added; matter (trails, leaves, dust) is laid over with its colour, so it reads on a bright ground too.
/// </summary>
public static class Emitters
{
    /// <summary>A burst that plays once when its object comes to life (or when played).</summary>
    public static ParticleSystem Burst(
        Transform parent,
        string name,
        Sprite sprite,
        int count,
        Action<ParticleSystem> setup,
        float stretch = 0f,
        DrawMaterial blend = DrawMaterial.Additive
    )
    {
        var o = new SceneObject(name, parent);
        var ps = o.Add<ParticleSystem>(p =>
        {
            p.Looping = false;
            p.PlayOnShown = true;
            p.Duration = 0.1f;
            p.RateOverTime = 0;
            p.Bursts.Add(new Burst(0, count));
            p.MaxParticles = count;
            p.Space = SimulationSpace.World;
            p.Shape = EmitShape.Sphere;
            setup(p);
        });
        Draw(o, sprite, stretch, blend);
        return ps;
    }

    /// <summary>A stream that runs while its object lives.</summary>
    public static ParticleSystem Stream(
        Transform parent,
        string name,
        Sprite sprite,
        float rate,
        int max,
        Action<ParticleSystem> setup,
        float stretch = 0f,
        DrawMaterial blend = DrawMaterial.Additive
    )
    {
        var o = new SceneObject(name, parent);
        var ps = o.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = rate;
            p.MaxParticles = max;
            p.Space = SimulationSpace.World;
            p.Shape = EmitShape.Sphere;
            setup(p);
        });
        Draw(o, sprite, stretch, blend);
        return ps;
    }

    static void Draw(SceneObject o, Sprite sprite, float stretch, DrawMaterial blend) =>
        o.Add<ParticleRenderer>(r =>
        {
            r.Sprite = sprite;
            r.Blend = blend;
            // Coloured matter draws before all the added light, so the two kinds batch apart.
            r.SortingOrder = blend == DrawMaterial.Additive ? 0 : -1;
            r.Stretch = stretch;
        });

    /// <summary>Full at birth, gone at death; a little held at the start.</summary>
    public static Gradient FadeOut(float hold = 0.5f) =>
        new([(0f, Colour.White), (1f, Colour.White)], [(0f, 1f), (hold, 0.85f), (1f, 0f)]);

    /// <summary>Fades in quickly, then out.</summary>
    public static Gradient FadeInOut(float peak = 0.2f) =>
        new([(0f, Colour.White), (1f, Colour.White)], [(0f, 0f), (peak, 1f), (1f, 0f)]);

    /// <summary>White-hot at birth, cooling to the colour.</summary>
    public static Gradient Cooling(Colour hot, Colour cool) =>
        new([(0f, hot), (0.35f, cool), (1f, cool)], [(0f, 1f), (0.5f, 0.8f), (1f, 0f)]);

    public static Curve Shrink(float end = 0.1f) => Curve.Linear(0, 1, 1, end);

    public static Curve Grow(float from = 0.3f) => Curve.EaseInOut(0, from, 1, 1);
}
