namespace Marrowick.Game.Board.Visuals;

/// <summary>A fade state that fades its effect in.</summary>
public class NM3TileVisFadeIn : NM3TileVisFade
{
    public override void ActivateVisualization()
    {
        base.ActivateVisualization();
        if (m_tween != null)
            StartRoutine(m_tween.FadeIn());
    }
}
