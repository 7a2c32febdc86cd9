using System.Numerics;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Visuals;

/// <summary>The picture falls from a row into the tile's cell, fading in as it enters the board.</summary>
public partial class NM3TileVisFallDownFrom : NM3TileVisFlyToPos
{
    public override void ActivateVisualization()
    {
        base.ActivateVisualization();
        FindSprite();
    }

    public override void StartFallingDownFrom(int y)
    {
        var start = NM3BoardMath.GetTilePosition(0, y);
        var home = LogicPosition;
        SetPosNoZ(new Vector3(home.X, start.Y, 0));
        float time = NM3Board.instance?.VisParams.TileFallTime ?? 0.3f;
        StartFlightOverTime(new Vector2(home.X, home.Y), time);
        AdjustAlpha();
    }

    protected override void AfterFlightStep() => AdjustAlpha();

    /// <summary>The picture's alpha by its height: hidden above the board, full from the top row down.</summary>
    public float AlphaByHeight()
    {
        var board = NM3Board.instance;
        if (board == null || m_visualizationParent == null)
            return 1;
        float h = m_visualizationParent.Position.Y;
        float top = NM3BoardMath.GetTilePosition(0, board.rows).Y;
        float last = NM3BoardMath.GetTilePosition(0, board.rows - 1).Y;
        if (h >= top)
            return 0;
        if (h <= last)
            return 1;
        return 1 - (h - last) / (top - last);
    }

    void AdjustAlpha() => SetSpriteAlpha(AlphaByHeight());

    partial void FindSprite();

    partial void SetSpriteAlpha(float alpha);
}
