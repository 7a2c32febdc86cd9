/*
 * Supplies the sprite side of the fall state: FindSprite keeps a preset sprite or looks one up,
 * and SetSpriteAlpha fades it.
 */
using Marrowick.Engine.Rendering;

namespace Marrowick.Game.Board.Visuals;

public partial class NM3TileVisFallDownFrom
{
    public SpriteRenderer? m_sprite;

    partial void FindSprite() => m_sprite ??= FindInChildren<SpriteRenderer>(includeInactive: true);

    partial void SetSpriteAlpha(float alpha)
    {
        if (m_sprite != null)
            m_sprite.Alpha = alpha;
    }
}
