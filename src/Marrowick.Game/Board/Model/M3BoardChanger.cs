/*
 * Works on orb types by their numbers, which lie in blocks of six, one block per kind and one
 * place per element. ChangeTypesColor builds the seven candidates for an element, and ChangeTypeTo
 * picks the one that belongs to the block of the given type.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Model;

/// <summary>The orb-type rules: plain orbs, and the same block in another element.</summary>
public sealed class M3BoardChanger : Component
{
    public static bool IsSimpleOrb(M3OrbType tpe) =>
        tpe >= M3OrbType.Melee && tpe <= M3OrbType.Recovery;

    /// <summary>
    /// Returns the argument that matches the block of typeToChange: 14 lies in 12 to 17 and gives
    /// type_x2. A number outside 0 to 41 is logged and returned unchanged.
    /// </summary>
    public static M3OrbType ChangeTypeTo(
        M3OrbType typeToChange,
        M3OrbType type_x0,
        M3OrbType type_x1,
        M3OrbType type_x2,
        M3OrbType type_x3,
        M3OrbType type_x4,
        M3OrbType bomb,
        M3OrbType brick
    )
    {
        int value = (int)typeToChange;
        switch (value)
        {
            case >= 0 and <= 5:
                return type_x0;
            case >= 6 and <= 11:
                return type_x1;
            case >= 12 and <= 17:
                return type_x2;
            case >= 18 and <= 23:
                return type_x3;
            case >= 24 and <= 29:
                return type_x4;
            case >= 30 and <= 35:
                return bomb;
            case >= 36 and <= 41:
                return brick;
        }
        if (typeToChange == M3OrbType.None_Brick)
            Log.Error("Unchangeable type");
        else
            Log.Error("Unknown type to change " + typeToChange);
        return typeToChange;
    }

    /// <summary>
    /// Keeps the kind and changes the element: type 14 with Void (3) becomes 3 + 12 = 15. None and
    /// Count are no elements, so they return the type unchanged without a log entry.
    /// </summary>
    public static M3OrbType ChangeTypesColor(M3OrbType originalType, M3Orb changeToColor)
    {
        int e = (int)changeToColor;
        if (e < 0 || e > 5)
            return originalType;
        return ChangeTypeTo(
            originalType,
            (M3OrbType)e,
            (M3OrbType)(e + 6),
            (M3OrbType)(e + 12),
            (M3OrbType)(e + 18),
            (M3OrbType)(e + 24),
            (M3OrbType)(e + 30),
            (M3OrbType)(e + 36)
        );
    }
}
