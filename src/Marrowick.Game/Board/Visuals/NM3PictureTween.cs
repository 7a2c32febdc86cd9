using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Visuals;

/// <summary>Decoration of a visual state: while its object is shown, the tile's picture breathes or shrinks by curves.</summary>
/// <remarks>It takes the picture's scale when shown and puts it back when hidden, as decorative components do.</remarks>
public sealed class NM3PictureTween : Component
{
    public Transform? m_picture;

    /// <summary>Scale of the picture over time since the state was shown.</summary>
    public Curve? m_scale;

    /// <summary>Alpha of the glow over time; the glow is a sprite under the state.</summary>
    public Curve? m_glowAlpha;
    public SpriteRenderer? m_glow;
    public bool m_loop;

    [NotCopied]
    float m_time;

    [NotCopied]
    Vector3 m_baseScale = Vector3.One;

    protected override void OnShown()
    {
        m_time = 0;
        if (m_picture != null)
            m_baseScale = m_picture.LocalScale;
        Apply();
    }

    protected override void OnFrame()
    {
        m_time += Time.Delta;
        Apply();
    }

    void Apply()
    {
        float t = m_time;
        if (m_loop && m_scale != null && m_scale.EndTime > 0)
            t %= m_scale.EndTime;
        if (m_scale != null && m_picture != null)
        {
            float k = m_scale.Evaluate(t);
            m_picture.LocalScale = new Vector3(m_baseScale.X * k, m_baseScale.Y * k, m_baseScale.Z);
        }
        if (m_glowAlpha != null && m_glow != null)
        {
            float g = m_loop && m_glowAlpha.EndTime > 0 ? m_time % m_glowAlpha.EndTime : m_time;
            m_glow.Alpha = m_glowAlpha.Evaluate(g);
        }
    }

    protected override void OnHidden()
    {
        if (m_picture != null && m_scale != null)
            m_picture.LocalScale = m_baseScale;
    }
}
