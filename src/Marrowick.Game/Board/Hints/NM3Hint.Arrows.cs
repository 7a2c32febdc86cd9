/*
 * Puts the hint's alpha on the arrows' sprite; without arrows or sprite, nothing happens.
 */
using Marrowick.Engine.Rendering;

namespace Marrowick.Game.Board.Hints;

public sealed partial class NM3Hint
{
    partial void ApplyAlpha(float alpha)
    {
        var sprite = m_hintArrows?.Get<SpriteRenderer>();
        if (sprite != null)
            sprite.Alpha = alpha;
    }
}
