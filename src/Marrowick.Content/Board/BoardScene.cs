using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Hints;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Board.Sounds;
using Marrowick.Game.Board.Structures;
using Marrowick.Game.Board.Timer;
using Marrowick.Game.Board.Visuals;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Content.Board;

/// <summary>The board of a fight, as the fight scene holds it: the board object, its companions, the hero and the controller.</summary>
public static class BoardScene
{
    public const string Name = "Board";

    /// <summary>The board's bottom edge on the screen; the tutorial's hints rely on it.</summary>
    public const float BoardBottom = 104;

    public const float TileSize = 96;

    /// <summary>The centre of the 6 × 5 board: full width, from 104 to 584.</summary>
    public static readonly Vector3 Centre = new(288, BoardBottom + 2.5f * TileSize, 0);

    /// <summary>Registers the board scene; it builds with the default provider unless one is given.</summary>
    public static SceneDefinition Definition(
        M3FixedBoard? provider = null,
        bool startFight = true
    ) => new(Name, scene => Build(provider, startFight));

    public static M3TileManager Build(M3FixedBoard? provider = null, bool startFight = true)
    {
        var overlay = new SceneObject("OverlayCanvas") { Tag = "OverlayCanvas" };
        var timerBar = new SceneObject("MoveTimeBar") { Tag = NM3BoardMoveTimer.m_strMoveTimeBar };
        timerBar.Transform.Position = new Vector3(288, BoardBottom + 5 * TileSize + 12, 0);
        timerBar.SetActive(false);

        var fight = new SceneObject("Fight");
        var player = fight.Add<M3Player>();
        var board = BuildBoard(fight.Transform, provider);
        return fight.Add<M3TileManager>(m =>
        {
            m.m_board = board;
            m.m_player = player;
            m.m_startOnFirstFrame = startFight;
        });
    }

    static NM3Board BuildBoard(Transform parent, M3FixedBoard? provider)
    {
        var o = new SceneObject("Board", parent);
        o.Transform.Position = Centre;
        var tilesParent = new SceneObject("Tiles", o.Transform);
        var structuresParent = new SceneObject("Structures", o.Transform);
        var tiles = BoardTiles.All();

        o.Add<NM3BoardVisParams>(v =>
        {
            v.m_tileFallStartDelay = 0.08f;
            v.m_tileFallTime = 0.32f;
            v.m_structureCollapseDuration = 0.22f;
            v.m_tileYOffset = BoardBottom;
            v.m_reshuffleDuration = 0.9f;
            v.m_tileVisLayers = Layers();
            v.m_tileChangeFxTemplates = ChangeFx();
        });
        o.Add<NM3BoardSoundParams>();
        o.Add<NM3BoardStructuresManager>(m =>
        {
            m.m_orderedStructureTemplates = BoardStructures.Templates();
            m.m_structuresParent = structuresParent.Transform;
            m.m_commonCollectPostProcessesTemplates = BoardStructures.MultiplierProcesses(tiles);
        });
        o.Add<NM3BoardDragSystem>();

        var timer = new SceneObject("MoveTimer", o.Transform).Add<NM3BoardMoveTimer>(t =>
        {
            t.m_initialMoveTime = 5;
            t.m_extraTimeAfterMatch = 1;
            t.m_moveTimeVisualizationCurve = Curve.Linear(0, 1, 1, 0);
        });
        var hintObject = new SceneObject("Hint", o.Transform);
        var arrows = new SceneObject("Arrows", hintObject.Transform);
        arrows.SetActive(false);
        var hint = hintObject.Add<NM3Hint>(h => h.m_hintArrows = arrows);
        var reshuffleText = new SceneObject("ReshuffleText", o.Transform);
        reshuffleText.SetActive(false);
        var combo = new SceneObject("Combo", o.Transform).Add<M3Combo>();

        return o.Add<NM3Board>(b =>
        {
            b.m_tileTemplates = tiles;
            b.m_visualizationParent = tilesParent.Transform;
            b.m_moveTimer = timer;
            b.m_combo = combo;
            b.m_hint = hint;
            b.m_reshuffleText = reshuffleText;
            b.m_defaultProvider = provider ?? BoardProviders.Default();
        });
    }

    static NM3BoardVisParams.TileVisLayer[] Layers() =>
        [
            new() { tpe = VisualizationTypes.Idle, layer = 10 },
            new() { tpe = VisualizationTypes.InStructure, layer = 12 },
            new() { tpe = VisualizationTypes.FallingDown, layer = 11 },
            new() { tpe = VisualizationTypes.SwappingWith, layer = 20 },
            new() { tpe = VisualizationTypes.Dragged, layer = 30 },
            new() { tpe = VisualizationTypes.Collapsing, layer = 25 },
        ];

    static ObjectWithOrb[] ChangeFx()
    {
        var table = new ObjectWithOrb[6];
        for (int e = 0; e < 6; e++)
            table[e] = new ObjectWithOrb
            {
                orb = (M3Orb)e,
                obj = BoardTileStates.Expiring("Change_" + (M3Orb)e, 0.5f),
            };
        return table;
    }
}
