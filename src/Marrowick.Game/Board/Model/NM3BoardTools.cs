using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Model;

/// <summary>Colour questions about cells, per-element lookups and draw orders.</summary>
public static partial class NM3BoardTools
{
    public static bool IsColorAtPosition(int column, int row, M3Orb orb) =>
        NM3BoardMath.IsInBoard(column, row)
        && M3BoardBase.baseInstance!.GetAttackType(column, row) == orb;

    /// <summary>The colour a cell will show once the moving tile stands in its new cell; the vacated cell never counts.</summary>
    public static bool IsOrbColorAtPositionAfterMove(int column, int row, NM3MovePart move)
    {
        if (!NM3BoardMath.IsInBoard(column, row))
            return false;
        if (move.tile.BoardPos.IsEqual(column, row))
            return false;
        if (move.newPosition.IsEqual(column, row))
            return true;
        return M3BoardBase.baseInstance!.GetAttackType(column, row) == move.tile.Element;
    }

    public static bool IsMultiplierOrb(M3OrbKind kind) =>
        kind >= M3OrbKind.Multiplier_x1 && kind <= M3OrbKind.Multiplier_x4;

    public static SceneObject? GetSceneObjectWithOrb(ObjectWithOrb[]? objects, M3Orb orb)
    {
        if (objects == null)
            return null;
        foreach (var entry in objects)
            if (entry != null && entry.orb == orb)
                return entry.obj;
        return null;
    }

    public static T? GetObjectWithOrb<T>(ObjectWithOrb[]? objects, M3Orb orb)
        where T : class => GetSceneObjectWithOrb(objects, orb)?.Get<T>();
}
