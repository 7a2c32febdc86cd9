using System.Collections;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>A sprite fade whose fade-in and fade-out routines the caller runs and waits on.</summary>
public abstract class FadeSpriteTweenBase : Component
{
    [NotCopied]
    protected bool m_effectInProgress;

    public bool EffectInProgress => m_effectInProgress;

    public abstract IEnumerator FadeIn();

    public abstract void InstantFadeIn();

    public abstract void InstantFadeOut();

    public abstract IEnumerator FadeOut();
}
