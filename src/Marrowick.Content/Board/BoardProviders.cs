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

    /// <summary>Bombs and bricks both, for stages whose enemies build walls.</summary>
    public static M3FixedBoard WithBombsAndBricks() =>
        new()
        {
            generateBombs = true,
            bombProbability = 0.05f,
            generateBricks = true,
            brickProbability = 0.05f,
        };
}
