/*
 * Builds template objects for the board's effects, to be copied when an effect plays. Burst and
 * Fizzle set up the same NM3BurstEffect component with different pictures and numbers, while
 * FlyingOrb layers two sprites and adds the movement.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;

namespace Marrowick.Content.Board;

/// <summary>The board's effects: bursts where structures vanish and orbs change, and the orbs that fly to the hero.</summary>
static class BoardEffects
{
    public static SceneObject Burst(
        string name,
        Colour colour,
        int sparks,
        float life,
        float size = 1
    )
    {
        var o = SceneObject.Template(name);
        o.Add<NM3BurstEffect>(b =>
        {
            b.m_spark = BoardArt.Spark;
            b.m_flash = BoardArt.Ring;
            b.m_colour = colour;
            b.m_count = sparks;
            b.m_lifeTime = life;
            // Size scales the sparks alone: the orb-change burst passes 0.8, which gives 1.04. The
            // ring and glow are unaffected.
            b.m_sparkSize = size * 1.3f;
            b.m_glow = BoardArt.Glow_;
        });
        return o;
    }

    /// <summary>
    /// A duller relative of Burst: a few grey shards with their own speed range, and no flash or
    /// glow set.
    /// </summary>
    public static SceneObject Fizzle(string name)
    {
        var o = SceneObject.Template(name);
        o.Add<NM3BurstEffect>(b =>
        {
            b.m_spark = BoardArt.Shard;
            b.m_colour = Colour.Hex("#9a94b0");
            b.m_count = 6;
            b.m_lifeTime = 0.4f;
            b.m_speedMin = 80;
            b.m_speedMax = 200;
        });
        return o;
    }

    /// <summary>A bright orb of the element's colour with a glow, that flies to the hero's damage label.</summary>
    public static SceneObject FlyingOrb(M3Orb element)
    {
        var o = SceneObject.Template("OrbParticle_" + element);
        // Order 45 puts the coloured glow beneath the white core at 46.
        var glow = BoardTileLooks.Sprite(o, "Glow", BoardArt.Glow_, 45, 0.55f);
        glow.Colour = BoardArt.Glow(element);
        glow.Material = Engine.Rendering.DrawMaterial.Additive;
        var core = BoardTileLooks.Sprite(o, "Core", BoardArt.Spark, 46, 1.2f);
        core.Colour = Colour.White;
        core.Material = Engine.Rendering.DrawMaterial.Additive;
        // Must sit on the root object, because BoardCombo fetches M3OrbParticle from there for its
        // trails.
        o.Add<M3OrbParticle>(p => p.velocity = 900);
        o.Add<M3RemoveOnLanding>();
        return o;
    }
}
