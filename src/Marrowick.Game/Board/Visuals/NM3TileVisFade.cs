using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Tweens;

namespace Marrowick.Game.Board.Visuals;

/// <summary>A state whose effect is a fade: it runs until the fade is over, then hands over to its next state.</summary>
public class NM3TileVisFade : NM3TileVisBase
{
    public VisualizationTypes m_nextVisState = VisualizationTypes.None;

    [NotCopied]
    protected FadeSpriteTweenBase? m_tween;

    public override void ActivateVisualization()
    {
        base.ActivateVisualization();
        SnapPictureHome();
        m_visualizationEffectFinished = false;
        // A fade that hides its own object when done lives on a child, so this state keeps running.
        m_tween =
            Get<FadeSpriteTweenBase>()
            ?? FindInChildren<FadeSpriteTweenBase>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        if (m_visualizationEffectFinished)
            return;
        if (m_tween != null && m_tween.EffectInProgress)
            return;
        m_visualizationEffectFinished = true;
        if (m_nextVisState != VisualizationTypes.None)
            Machine?.ActivateVisualization(m_nextVisState);
    }

    public override void DeactivateVisualization()
    {
        m_tween?.InstantFadeIn();
        m_visualizationEffectFinished = true;
        base.DeactivateVisualization();
    }
}
