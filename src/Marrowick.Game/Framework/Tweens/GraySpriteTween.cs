using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Dims a sprite towards a share of its colour and brings it back.</summary>
public sealed class GraySpriteTween : SpriteFade
{
    public float m_fadeMinValue = 0.5f;
    public float m_fadeMaxValue = 1f;
    public SpriteRenderer? m_spriteToFade;
    public Colour m_startColor = Colour.White;

    [NotCopied]
    bool m_started;

    protected override void OnFirstFrame() => CaptureStartColour();

    protected override void BeforeFadeIn() => CaptureStartColour();

    void CaptureStartColour()
    {
        if (m_started)
            return;
        m_started = true;
        if (m_spriteToFade.Exists())
            m_startColor = m_spriteToFade.Colour;
    }

    protected override void ApplyAt(float f)
    {
        if (!m_spriteToFade.Exists())
            return;
        // An instant fade may come before the first frame; the colour taken after it would be the dimmed one.
        CaptureStartColour();
        float v = m_fadeMinValue + CurveAt(f) * (m_fadeMaxValue - m_fadeMinValue);
        m_spriteToFade.Colour = new Colour(
            m_startColor.R * v,
            m_startColor.G * v,
            m_startColor.B * v,
            1f
        );
    }
}
