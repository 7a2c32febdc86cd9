using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Maths;

/// <summary>The game's shared seeded generator, one per running engine. Decoration draws from its own.</summary>
public static class Dice
{
    sealed class Pair
    {
        public readonly Rng Game = new(1);
        public readonly Rng Decoration = new(2);
    }

    static readonly EngineLocal<Pair> pair = new(() => new Pair());

    /// <summary>The generator of the game's rules.</summary>
    public static Rng Game => pair.Value.Game;

    /// <summary>The generator of particles and decoration, so they never change the rules' numbers.</summary>
    public static Rng Decoration => pair.Value.Decoration;

    public static void Seed(ulong seed)
    {
        pair.Value.Game.Reseed(seed);
        pair.Value.Decoration.Reseed(seed ^ 0xD1CE);
    }

    public static float Value => Game.Value();

    public static int Range(int min, int max) => Game.Range(min, max);

    public static float Range(float min, float max) => Game.Range(min, max);
}
