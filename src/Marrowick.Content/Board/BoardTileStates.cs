using Marrowick.Content.Audio;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Content.Board;

/// <summary>The visual states every tile carries, one child object per state, all moving the tile's picture.</summary>
static class BoardTileStates
{
    /// <summary>Flights ease out, so a tile arrives softly.</summary>
    static Curve EaseOut() => new(new CurveKey(0, 0, 0, 2.2f), new CurveKey(1, 1, 0.15f, 0));

    /// <summary>Falls accelerate, overshoot a hair and settle.</summary>
    static Curve Fall() =>
        new(
            new CurveKey(0, 0, 0, 0.9f),
            new CurveKey(0.8f, 1.035f, 1.2f, 0),
            new CurveKey(1, 1, 0, 0)
        );

    /// <summary>Collapses gather slowly, then snap together.</summary>
    static Curve Gather() => new(new CurveKey(0, 0, 0, 0.4f), new CurveKey(1, 1, 2.2f, 0));

    public static void Add(
        SceneObject tile,
        Transform picture,
        M3Orb element,
        SpriteRenderer fading,
        SceneObject? blowUpEffect,
        BoardAudio audio
    )
    {
        var glow = BoardArt.Glow(element);
        var states = new SceneObject("States", tile.Transform);
        State<NM3TileVisJustEnableDisable>(states, VisualizationTypes.Idle, picture);

        var dragged = State<NM3TileVisDragged>(states, VisualizationTypes.Dragged, picture);
        Sound(dragged.SceneObject, audio[SoundNames.OrbPickUp], 0.05f);
        Halo(dragged.SceneObject, picture, glow, 1.25f, 0.55f);
        dragged.m_willAddToStructureFX = WillAddRing(dragged.SceneObject, picture);

        var swap = State<NM3TileVisSwapWith>(states, VisualizationTypes.SwappingWith, picture);
        swap.m_willAddToStructureFX = WillAddRing(swap.SceneObject, picture);

        var back = State<NM3TileVisGoBackToLogicPosition>(
            states,
            VisualizationTypes.GoBackToPosition,
            picture
        );
        back.m_moveCurve = EaseOut();

        var willAdd = State<NM3TileVisJustEnableDisable>(
            states,
            VisualizationTypes.OtherDragWillAddThisToStructure,
            picture
        );
        Ring(willAdd.SceneObject, picture, Colour.White with { A = 0.8f }, hidden: false);

        var inStructure = State<NM3TileVisJustEnableDisable>(
            states,
            VisualizationTypes.InStructure,
            picture
        );
        var ring = Ring(inStructure.SceneObject, picture, glow, hidden: false);
        Breathe(inStructure.SceneObject, picture, ring);

        var collapse = State<NM3TileVisCollapse>(states, VisualizationTypes.Collapsing, picture);
        collapse.m_moveCurve = Gather();
        // A collapsed tile waits at the meeting point until its structure destroys it.
        collapse.m_nextVisState = VisualizationTypes.None;
        Shrink(collapse.SceneObject, picture, 0.22f, 0.55f);
        Halo(collapse.SceneObject, picture, glow, 1.1f, 0.7f);

        var fall = State<NM3TileVisFallDownFrom>(states, VisualizationTypes.FallingDown, picture);
        fall.m_moveCurve = Fall();
        fall.m_sprite = fading;
        Sound(fall.SceneObject, audio[SoundNames.Fall], 0.15f);

        var dim = State<NM3TileVisFadeIn>(states, VisualizationTypes.GrayedOutByTutorial, picture);
        Shade(dim.SceneObject, picture);
        var undim = State<NM3TileVisFadeOut>(states, VisualizationTypes.UngrayingOut, picture);
        undim.m_nextVisState = VisualizationTypes.Idle;
        Shade(undim.SceneObject, picture);

        var collect = State<NM3TileVisSpawnObjectAndWaitForDestruction>(
            states,
            VisualizationTypes.CollectingOutsideOfMatch,
            picture
        );
        collect.m_objectTemplate = BoardEffects.Burst("CollectPuff", glow, 8, 0.4f);
        Shrink(collect.SceneObject, picture, 0.3f, 0f);

        var blow = State<NM3TileVisSpawnObjectAndWaitForDestruction>(
            states,
            VisualizationTypes.BlowUp,
            picture
        );
        blow.m_objectTemplate =
            blowUpEffect ?? BoardEffects.Burst("BlowUp", Colour.Hex("#ffa040"), 16, 0.65f);
        Shrink(blow.SceneObject, picture, 0.2f, 1.25f);
    }

    /// <summary>A dark disc over the orb that the tutorial fades in to dim it, and out again.</summary>
    static void Shade(SceneObject state, Transform picture)
    {
        var shade = BoardTileLooks.Sprite(state, "Shade", BoardArt.Glow_, 0, 0.95f);
        shade.Colour = BoardArt.Ink with { A = 0 };
        Follow(shade.SceneObject, picture);
        var sprite = shade;
        shade.SceneObject.Add<FadeSpriteTween>(f =>
        {
            f.m_spriteToFade = sprite;
            f.m_maxAlpha = 0.8f;
            f.m_fadeDuration = 0.25f;
        });
    }

    public static void Sound(SceneObject state, AudioSample? sample, float interval)
    {
        if (sample != null)
            state.Add<NM3StateSound>(s =>
            {
                s.m_sample = sample;
                s.m_minInterval = interval;
            });
    }

    static T State<T>(SceneObject parent, VisualizationTypes type, Transform picture)
        where T : NM3TileVisBase, new()
    {
        var o = new SceneObject(type.ToString(), parent.Transform);
        return o.Add<T>(s =>
        {
            s.m_tpe = type;
            s.m_visualizationParent = picture;
        });
    }

    /// <summary>A soft glow behind the picture, following it; the state's draw order puts it below or above.</summary>
    static SpriteRenderer Halo(
        SceneObject state,
        Transform picture,
        Colour colour,
        float scale,
        float alpha
    )
    {
        var halo = BoardTileLooks.Sprite(state, "Halo", BoardArt.Glow_, 0, scale);
        halo.Colour = colour with { A = alpha };
        halo.Material = DrawMaterial.Additive;
        Follow(halo.SceneObject, picture);
        return halo;
    }

    /// <summary>
    /// The ring a dragged or swapped tile shows while the drag would form a structure. Those states draw below the
    /// orb, which would cover the ring; it takes the draw order other tiles' will-add ring has, above the orb.
    /// </summary>
    static SceneObject WillAddRing(SceneObject state, Transform picture)
    {
        var above = new SceneObject("AboveOrb", state.Transform);
        above.Add<NM3SetRendererLayer>(l =>
            l.m_visLayerToSet = VisualizationTypes.OtherDragWillAddThisToStructure
        );
        return Ring(above, picture, Colour.White, hidden: true);
    }

    static SceneObject Ring(SceneObject state, Transform picture, Colour colour, bool hidden)
    {
        var ring = BoardTileLooks.Sprite(state, "Ring", BoardArt.Ring, 0, 0.95f);
        ring.Colour = colour;
        ring.Material = DrawMaterial.Additive;
        Follow(ring.SceneObject, picture);
        if (hidden)
            ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>State decorations stand where the picture is drawn, not at the tile's cell.</summary>
    static void Follow(SceneObject decoration, Transform picture) =>
        decoration.Add<NM3FollowPicture>(f => f.m_picture = picture);

    /// <summary>A tile in a structure breathes, and its ring pulses with it.</summary>
    static void Breathe(SceneObject state, Transform picture, SceneObject ring)
    {
        var sprite = ring.Get<SpriteRenderer>();
        state.Add<NM3PictureTween>(p =>
        {
            p.m_picture = picture;
            p.m_loop = true;
            p.m_scale = new Curve(
                new CurveKey(0, 1.1f),
                new CurveKey(0.09f, 1.0f),
                new CurveKey(0.55f, 1.06f),
                new CurveKey(1f, 1.0f)
            );
            p.m_glow = sprite;
            p.m_glowAlpha = new Curve(
                new CurveKey(0, 1f),
                new CurveKey(0.5f, 0.55f),
                new CurveKey(1f, 1f)
            );
        });
    }

    /// <summary>A picked-up orb answers at once: a quick squash and a swell that settles a little larger.</summary>
    static void Pop(SceneObject state, Transform orb) =>
        state.Add<NM3PictureTween>(p =>
        {
            p.m_picture = orb;
            p.m_scale = new Curve(
                new CurveKey(0, 0.9f),
                new CurveKey(0.07f, 1.14f),
                new CurveKey(0.16f, 1.06f)
            );
        });

    static void Shrink(SceneObject state, Transform picture, float time, float to) =>
        state.Add<NM3PictureTween>(p =>
        {
            p.m_picture = picture;
            p.m_scale = new Curve(new CurveKey(0, 1f), new CurveKey(time, to));
        });

    /// <summary>An effect that removes itself after its life time, as the waiting states need.</summary>
    public static SceneObject Expiring(string name, float lifeTime)
    {
        var o = SceneObject.Template(name);
        o.Add<M3SelfDestructor>(d =>
        {
            d.lifeTime = lifeTime;
            d.autoStart = true;
        });
        return o;
    }
}
