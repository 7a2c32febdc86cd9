using System.Collections;
using Marrowick.Game.Framework.Tweens;

namespace Marrowick.Game.Board.Model;

// The board's dimming overlay, faded in while a move resolves.
public sealed partial class NM3Board
{
    public FadeSpriteTweenBase? m_boardFadeEffect;

    /// <summary>Whether the board was last asked to dim.</summary>
    public bool GrayedOut { get; private set; }

    public override IEnumerator ToggleGrayOut(bool grayOut, bool instant)
    {
        GrayedOut = grayOut;
        var fade = m_boardFadeEffect;
        if (fade == null)
            yield break;
        if (instant)
        {
            if (grayOut)
                fade.InstantFadeIn();
            else
                fade.InstantFadeOut();
            yield break;
        }
        yield return grayOut ? fade.FadeIn() : fade.FadeOut();
    }
}
