using System.Collections;

namespace Marrowick.Game.Board.Model;

// The board's dimming overlay, faded in while a move resolves.
public sealed partial class NM3Board
{
    /// <summary>Whether the board is dimmed now (or fading towards it).</summary>
    public bool GrayedOut { get; private set; }

    public override IEnumerator ToggleGrayOut(bool grayOut, bool instant)
    {
        GrayedOut = grayOut;
        yield break;
    }
}
