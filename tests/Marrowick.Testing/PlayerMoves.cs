using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Windows;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Testing;

/// <summary>
/// What every driver of the played game does and sees as a player would: where a piece is tapped, whether the
/// fight's board takes a drag, the swap that matches, and the window that is open.
/// </summary>
public static class PlayerMoves
{
    /// <summary>The middle of a piece's rectangle on the screen, where a finger taps it.</summary>
    public static Vector2 Centre(SceneObject piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var rect =
            piece.Rect
            ?? throw new InvalidOperationException($"'{piece.Path}' has no rectangle to tap.");
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    public static Vector2 Centre(Component piece) => Centre(piece.SceneObject);

    /// <summary>The fight's board takes a drag: nothing holds the fight, no move resolves or runs, the board is idle.</summary>
    public static bool BoardAcceptsInput =>
        M3TileManager.instance is { } m
        && m.IsInteractionAllowed()
        && !m.ExecutingMove
        && NM3Board.instance is { MoveStarted: false, IsBusy: false };

    /// <summary>The screen points of a swap that matches on the fight's board, or none when it has no move.</summary>
    public static (Vector2 from, Vector2 to)? MatchingSwap()
    {
        if (
            NM3Board.instance is not { } board
            || !board.MatchFinder.GetPossibleMove(
                board.StructuresManager.OrderedStructureTemplates,
                out var move
            )
            || move is not { } part
        )
            return null;
        var a = NM3BoardMath.GetTilePosition(part.tile.BoardPos.x, part.tile.BoardPos.y);
        var b = NM3BoardMath.GetTilePosition(part.newPosition.x, part.newPosition.y);
        return (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>The open window of a kind, or none.</summary>
    public static T? Open<T>()
        where T : Window => WindowManager.InstanceOrNone?.GetOpenWindow<T>();
}
