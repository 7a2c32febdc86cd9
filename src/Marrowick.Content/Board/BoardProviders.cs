using Marrowick.Game.Board.Provider;

namespace Marrowick.Content.Board;

/// <summary>The board's orb providers: the default one, and those whose refills may be bombs.</summary>
public static class BoardProviders
{
    public static M3FixedBoard Default() => new();

    public static M3FixedBoard WithBombs(float probability, int damage) =>
        new()
        {
            generateBombs = true,
            bombProbability = probability,
            bombDamage = damage,
        };
}
