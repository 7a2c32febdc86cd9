using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Visuals;

/// <summary>Gives everything under its object the draw order of a tile visual state, with an offset.</summary>
public sealed class NM3SetRendererLayer : Component
{
    public NM3TileVisBase.VisualizationTypes m_visLayerToSet = NM3TileVisBase
        .VisualizationTypes
        .None;
    public int m_visLayerOffset;

    protected override void OnFirstFrame()
    {
        if (NM3Board.instance?.VisParams is { } vis)
            NM3BoardTools.ApplyLayerIdx(
                vis.GetTileVisLayer(m_visLayerToSet) + m_visLayerOffset,
                Transform
            );
    }
}
