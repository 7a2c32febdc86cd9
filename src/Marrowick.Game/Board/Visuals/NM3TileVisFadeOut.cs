namespace Marrowick.Game.Board.Visuals;

/// <summary>A fade state that fades its effect out.</summary>
public class NM3TileVisFadeOut : NM3TileVisFade
{
    public override void ActivateVisualization()
    {
        base.ActivateVisualization();
        if (m_tween != null)
            StartRoutine(m_tween.FadeOut());
    }
}
