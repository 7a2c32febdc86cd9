using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using static Marrowick.Game.Board.Visuals.NM3TileVisBase;

namespace Marrowick.Game.Board.Visuals;

/// <summary>The board's presentation settings: depths, timings, draw orders, change effects and element colours.</summary>
public sealed class NM3BoardVisParams : Component
{
    /// <summary>The draw order of one visual state.</summary>
    public sealed record TileVisLayer
    {
        public VisualizationTypes tpe = VisualizationTypes.None;
        public int layer;
    }

    public float m_draggedTileZ = -30;
    public float m_swappedTileZ = -40;
    public float m_tileFallStartDelay = 0.1f;
    public float m_tileFallTime = 0.3f;
    public float m_structureCollapseDuration = 0.25f;
    public float m_tileFXZ = -60;
    public float m_tileYOffset = 158;
    public TileVisLayer[] m_tileVisLayers = [];
    public float m_reshuffleDuration = 2;
    public ObjectWithOrb[] m_tileChangeFxTemplates = [];

    /// <summary>The fixed colour of each element, indexed by element.</summary>
    public static readonly Colour[] s_orbColors =
    [
        Rgb(0, 248, 248),
        Rgb(210, 198, 29),
        Rgb(255, 0, 0),
        Rgb(196, 10, 255),
        Rgb(108, 218, 45),
        Rgb(240, 148, 234),
    ];

    static Colour Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    public float DraggedTileZ => m_draggedTileZ;
    public float SwappedTileZ => m_swappedTileZ;
    public float TileFallStartDelay => m_tileFallStartDelay;
    public float TileFallTime => m_tileFallTime;
    public float StructureCollapseDuration => m_structureCollapseDuration;
    public float TileFXZ => m_tileFXZ;
    public float TileYOffset => m_tileYOffset;
    public float ReshuffleDuration => m_reshuffleDuration;
    public ObjectWithOrb[] TileChangeFxTemplates => m_tileChangeFxTemplates;

    /// <summary>The draw order of a visual state; Idle's stands in for a state without its own, and 0 without either.</summary>
    public int GetTileVisLayer(VisualizationTypes visTpe)
    {
        foreach (var entry in m_tileVisLayers)
            if (entry.tpe == visTpe)
                return entry.layer;
        foreach (var entry in m_tileVisLayers)
            if (entry.tpe == VisualizationTypes.Idle)
                return entry.layer;
        return 0;
    }
}
