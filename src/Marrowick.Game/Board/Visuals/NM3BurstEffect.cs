/*
 * Plays a one-shot burst of sparks, an optional flash ring and an optional centre glow. OnCreate
 * builds the sprites from the public settings, so those must be set before it runs. OnFrame then
 * advances m_time and lets Step move, scale and fade everything, until the lifetime is reached and
 * the object is destroyed.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Visuals;

/// <summary>A short burst: sparks fly out and fall, a flash ring grows and fades, then the object removes itself.</summary>
public sealed class NM3BurstEffect : Component
{
    public Sprite? m_spark;
    public Sprite? m_flash;

    /// <summary>A soft glow at the centre that flares and fades faster than the sparks.</summary>
    public Sprite? m_glow;
    public Colour m_colour = Colour.White;
    public int m_count = 10;
    public float m_speedMin = 160,
        m_speedMax = 420;
    public float m_sparkSize = 1;
    public float m_gravity = -900;
    public float m_lifeTime = 0.55f;
    public float m_flashScaleFrom = 0.4f,
        m_flashScaleTo = 1.6f;
    public int m_sortingOrder = 40;

    /// <summary>
    /// Runs parallel to m_spin and m_sparks: index i is the same spark in all three, sized once
    /// from m_count.
    /// </summary>
    [NotCopied]
    Vector2[] m_velocity = [];

    [NotCopied]
    float[] m_spin = [];

    [NotCopied]
    SpriteRenderer[] m_sparks = [];

    [NotCopied]
    SpriteRenderer? m_ring;

    [NotCopied]
    SpriteRenderer? m_core;

    [NotCopied]
    float m_time;

    protected override void OnCreate()
    {
        var rng = Dice.Decoration;
        m_velocity = new Vector2[m_count];
        m_spin = new float[m_count];
        m_sparks = new SpriteRenderer[m_count];
        for (int i = 0; i < m_count; i++)
        {
            // Each spark gets an equal slice of the circle plus a jitter of up to 0.35 slice. With
            // 10 sparks a slice is 36 degrees and the jitter 12.6, so neighbours stay at least
            // 10.8 degrees apart and leave no large gap.
            float a = (i + rng.Range(-0.35f, 0.35f)) / m_count * MathF.Tau;
            float speed = rng.Range(m_speedMin, m_speedMax);
            m_velocity[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed;
            m_spin[i] = rng.Range(-8f, 8f);
            var o = new SceneObject("Spark", Transform);
            o.Transform.LocalScale = new Vector3(m_sparkSize * rng.Range(0.6f, 1.1f));
            var colour = m_colour;
            var sprite = m_spark;
            int order = m_sortingOrder;
            m_sparks[i] = o.Add<SpriteRenderer>(r =>
            {
                r.Sprite = sprite;
                r.Colour = colour;
                // One above the ring and the glow, so the sparks sort over both.
                r.SortingOrder = order + 1;
                r.Material = DrawMaterial.Additive;
            });
        }
        if (m_flash != null)
        {
            var o = new SceneObject("Flash", Transform);
            var colour = m_colour;
            var sprite = m_flash;
            int order = m_sortingOrder;
            m_ring = o.Add<SpriteRenderer>(r =>
            {
                r.Sprite = sprite;
                r.Colour = colour;
                r.SortingOrder = order;
                r.Material = DrawMaterial.Additive;
            });
        }
        if (m_glow != null)
        {
            var o = new SceneObject("Core", Transform);
            var colour = m_colour;
            var sprite = m_glow;
            int order = m_sortingOrder;
            m_core = o.Add<SpriteRenderer>(r =>
            {
                r.Sprite = sprite;
                r.Colour = colour;
                r.SortingOrder = order;
                r.Material = DrawMaterial.Additive;
            });
        }
        // Sets the starting scales and alphas before the first frame: glow at scale 0.7 and full
        // alpha, ring at m_flashScaleFrom and alpha 0.9.
        Step(0);
    }

    protected override void OnFrame()
    {
        m_time += Time.Delta;
        Step(Time.Delta);
        if (m_time >= m_lifeTime)
            SceneObject.Destroy();
    }

    void Step(float dt)
    {
        float life = Math.Clamp(m_time / m_lifeTime, 0, 1);
        // Falls slowly at first: halfway through the life the sparks still have alpha 0.75, while
        // the ring is down to 0.45.
        float fade = 1 - life * life;
        for (int i = 0; i < m_sparks.Length; i++)
        {
            m_velocity[i] += new Vector2(0, m_gravity * dt);
            // Drag proportional to the frame time: a frame of 0.016 s keeps 96% of the velocity.
            m_velocity[i] *= 1 - 2.5f * dt;
            var t = m_sparks[i].Transform;
            t.LocalPosition += new Vector3(m_velocity[i] * dt, 0);
            // The spin is in radians per second and 57.3 turns it into degrees, so 8 becomes about
            // 458 degrees per second.
            t.LocalEulerAngles += new Vector3(0, 0, m_spin[i] * 57.3f * dt);
            m_sparks[i].Alpha = fade;
        }
        if (m_core != null)
        {
            // The glow is done after a third of the life, about 0.18 s of 0.55, having grown from
            // 0.7 to 1.3.
            float flare = Math.Clamp(life * 3, 0, 1);
            float k = 0.7f + 0.6f * flare;
            m_core.Transform.LocalScale = new Vector3(k, k, 1);
            m_core.Alpha = 1 - flare;
        }
        if (m_ring != null)
        {
            // Eases out, growing fastest at the start: at half the life three quarters of the
            // growth is done, which gives 0.4 + 1.2 * 0.75 = 1.3 with the default scales.
            float k =
                m_flashScaleFrom
                + (m_flashScaleTo - m_flashScaleFrom) * (1 - (1 - life) * (1 - life));
            m_ring.Transform.LocalScale = new Vector3(k, k, 1);
            m_ring.Alpha = (1 - life) * 0.9f;
        }
    }
}
