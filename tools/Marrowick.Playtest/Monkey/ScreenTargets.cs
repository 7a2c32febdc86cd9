using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Board.Model;
using Marrowick.Testing;

namespace Marrowick.Playtest.Monkey;

/// <summary>What a player could aim at now: the controls that take a press, the board's tiles and the enemies.</summary>
static class ScreenTargets
{
    public const float Width = 576,
        Height = 1024;

    /// <summary>The middles of the shown controls and click handlers that lie on the screen, with their names.</summary>
    public static List<(Vector2 At, string Name)> Controls()
    {
        var found = new List<(Vector2, string)>();
        var seen = new HashSet<SceneObject>();
        foreach (var s in World.FindAll<Selectable>())
            if (s.IsInteractable() && Add(found, s.SceneObject))
                seen.Add(s.SceneObject);
        foreach (var h in World.FindAll<IPointerClickHandler>())
            if (h is Component { Enabled: true } c && !seen.Contains(c.SceneObject))
                Add(found, c.SceneObject);
        return found;
    }

    static bool Add(List<(Vector2, string)> into, SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.Rect == null)
            return false;
        var at = PlayerMoves.Centre(o);
        if (!OnScreen(at))
            return false;
        into.Add((at, o.Name));
        return true;
    }

    public static bool OnScreen(Vector2 at) =>
        at.X is >= 0 and < Width && at.Y is >= 0 and < Height;

    /// <summary>The middle of a tile of the board, when a board stands.</summary>
    public static Vector2? Tile(int column, int row)
    {
        if (NM3Board.instance == null || M3BoardBase.baseInstance == null)
            return null;
        var p = NM3BoardMath.GetTilePosition(column, row);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The board's columns, rows and tile size, when a board stands.</summary>
    public static (int Columns, int Rows, float Tile)? Board() =>
        NM3Board.instance != null && M3BoardBase.baseInstance is { } b
            ? (b.columns, b.rows, b.tileSize)
            : null;

    /// <summary>A swap the board would take, as from-and-to tile middles, when it offers one.</summary>
    public static (Vector2 From, Vector2 To)? GoodSwap()
    {
        if (NM3Board.instance is not { } board)
            return null;
        if (
            !board.MatchFinder.GetPossibleMove(
                board.StructuresManager.OrderedStructureTemplates,
                out var move
            ) || move is not { } m
        )
            return null;
        return (
            Tile(m.tile.BoardPos.x, m.tile.BoardPos.y)!.Value,
            Tile(m.newPosition.x, m.newPosition.y)!.Value
        );
    }

    /// <summary>Where the living enemies of the fight show.</summary>
    public static List<Vector2> Enemies()
    {
        var at = new List<Vector2>();
        if (Game.Battle.M3TileManager.instance is { Battle: { } spot })
            foreach (var mob in spot.Mobs)
                if (mob.IsAlive() && FightTactics.OnScreen(mob) is { } p && OnScreen(p))
                    at.Add(p);
        return at;
    }
}
