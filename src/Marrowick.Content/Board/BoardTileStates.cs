using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Visuals;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Content.Board;

/// <summary>The visual states every tile carries, one child object per state, all moving the tile's picture.</summary>
static class BoardTileStates
{
    /// <summary>Flights ease out, so a tile arrives softly.</summary>
    static Curve EaseOut() => new(new CurveKey(0, 0, 0, 2.2f), new CurveKey(1, 1, 0.15f, 0));

    /// <summary>Falls accelerate and settle with a small bounce.</summary>
    static Curve Fall() =>
        new(
            new CurveKey(0, 0, 0, 0.6f),
            new CurveKey(0.78f, 1.04f, 1.8f, 1.8f),
            new CurveKey(0.9f, 0.985f, 0, 0),
            new CurveKey(1, 1, 0.2f, 0)
        );

    /// <summary>Collapses gather slowly, then snap together.</summary>
    static Curve Gather() => new(new CurveKey(0, 0, 0, 0.3f), new CurveKey(1, 1, 2.4f, 0));

    public static void Add(SceneObject tile, Transform picture, SceneObject? blowUpEffect)
    {
        var states = new SceneObject("States", tile.Transform);
        State<NM3TileVisJustEnableDisable>(states, VisualizationTypes.Idle, picture);
        var dragged = State<NM3TileVisDragged>(states, VisualizationTypes.Dragged, picture);
        dragged.m_willAddToStructureFX = Marker(dragged.SceneObject, "WillAdd");
        var swap = State<NM3TileVisSwapWith>(states, VisualizationTypes.SwappingWith, picture);
        swap.m_willAddToStructureFX = Marker(swap.SceneObject, "WillAdd");
        var back = State<NM3TileVisGoBackToLogicPosition>(
            states,
            VisualizationTypes.GoBackToPosition,
            picture
        );
        back.m_moveCurve = EaseOut();
        State<NM3TileVisJustEnableDisable>(
            states,
            VisualizationTypes.OtherDragWillAddThisToStructure,
            picture
        );
        State<NM3TileVisJustEnableDisable>(states, VisualizationTypes.InStructure, picture);
        var collapse = State<NM3TileVisCollapse>(states, VisualizationTypes.Collapsing, picture);
        collapse.m_moveCurve = Gather();
        // A collapsed tile waits at the meeting point until its structure destroys it.
        collapse.m_nextVisState = VisualizationTypes.None;
        var fall = State<NM3TileVisFallDownFrom>(states, VisualizationTypes.FallingDown, picture);
        fall.m_moveCurve = Fall();
        State<NM3TileVisJustEnableDisable>(states, VisualizationTypes.GrayedOutByTutorial, picture);
        State<NM3TileVisJustEnableDisable>(states, VisualizationTypes.UngrayingOut, picture);
        var collect = State<NM3TileVisSpawnObjectAndWaitForDestruction>(
            states,
            VisualizationTypes.CollectingOutsideOfMatch,
            picture
        );
        collect.m_objectTemplate = Expiring("CollectPuff", 0.35f);
        var blow = State<NM3TileVisSpawnObjectAndWaitForDestruction>(
            states,
            VisualizationTypes.BlowUp,
            picture
        );
        blow.m_objectTemplate = blowUpEffect ?? Expiring("BlowUp", 0.6f);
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

    static SceneObject Marker(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent.Transform);
        o.SetActive(false);
        return o;
    }

    /// <summary>An effect that removes itself after its life time, as the waiting states need.</summary>
    public static SceneObject Expiring(string name, float lifeTime)
    {
        var o = SceneObject.Template(name);
        o.Add<M3SelfDestructor>(d =>
        {
            d.lifeTime = lifeTime;
            d.detonateOnCreate = true;
        });
        return o;
    }
}
