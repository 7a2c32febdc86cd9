using Marrowick.Engine.Rendering;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Fades a sprite's alpha up to a maximum and back down, switching its object off when faded out.</summary>
public sealed class FadeSpriteTween : SpriteFade
{
    public float m_maxAlpha = 0.5f;
    public SpriteRenderer? m_spriteToFade;
    public bool m_disableOnStart;

    protected override void OnFirstFrame()
    {
        if (m_disableOnStart)
            SceneObject.SetActive(false);
    }

    protected override void BeforeFadeIn() => SceneObject.SetActive(true);

    protected override void BeforeFadeOut() => SceneObject.SetActive(true);

    protected override void AfterFadeOut() => SceneObject.SetActive(false);

    protected override void ApplyAt(float f)
    {
        if (m_spriteToFade != null && !m_spriteToFade.IsDestroyed)
            m_spriteToFade.Alpha = CurveAt(f) * m_maxAlpha;
    }
}
