/*
 * Holds a fixed palette and build for each playable class, plus a fallback for when no class
 * matches. Each look is built once, when the type is first initialised, and is then shared and
 * immutable. Callers either go through Of with a class or walk Classes, as HeroTemplates does to
 * make its item ids and parts. The chosen look's Skeleton then decides which bones the body and
 * gear are made on.
 */
using Marrowick.Engine.Maths;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Models.Hero;

/// <summary>How a hero's hair is cut.</summary>
public enum HairStyle
{
    Short,
    Long,
    Hood,
    Spiky,
    Ponytail,
}

/// <summary>The colours and cut of one hero class's body: skin, hair, clothes and their trim, boots, eyes.</summary>
public sealed record HeroLook(
    MetaClass Class,
    SkeletonVariant Skeleton,
    Colour Skin,
    Colour Hair,
    Colour Cloth,
    Colour ClothDark,
    Colour Trim,
    Colour Boots,
    Colour Eyes,
    HairStyle Hair_,
    bool Beard = false,
    bool GlowingEyes = false
)
{
    static Colour H(string hex) => Colour.Hex(hex);

    /// <summary>
    /// The seven colours are passed by position and share one type, so swapping two still compiles
    /// and only shows on the model.
    /// </summary>
    public static HeroLook Paladin { get; } =
        new(
            MetaClass.Paladin,
            SkeletonVariant.Male,
            H("#f2c6a0"),
            H("#f4d36b"),
            H("#3f63c9"),
            H("#263f8a"),
            H("#ffd45a"),
            H("#6b4a2e"),
            H("#2a2040"),
            HairStyle.Short
        );

    public static HeroLook Druid { get; } =
        new(
            MetaClass.Druid,
            SkeletonVariant.Druid,
            H("#e0b48c"),
            H("#8a5a34"),
            H("#5c8f3a"),
            H("#3d6427"),
            H("#d9c27a"),
            H("#5a3d24"),
            H("#1e3a20"),
            HairStyle.Long,
            Beard: true
        );

    public static HeroLook Assassin { get; } =
        new(
            MetaClass.Assassin,
            SkeletonVariant.Assassin,
            H("#d8a680"),
            H("#2b2238"),
            H("#4a2f6b"),
            H("#2c1c42"),
            H("#b58cff"),
            H("#221a2e"),
            H("#c78bff"),
            HairStyle.Hood,
            GlowingEyes: true
        );

    /// <summary>
    /// Shares SkeletonVariant.Male with Paladin and Plain, so all three stand on the same bones.
    /// </summary>
    public static HeroLook Darkknight { get; } =
        new(
            MetaClass.Darkknight,
            SkeletonVariant.Male,
            H("#c9b9c4"),
            H("#1b1620"),
            H("#3a2a33"),
            H("#221820"),
            H("#d4343a"),
            H("#1c161c"),
            H("#ff4a3a"),
            HairStyle.Spiky,
            GlowingEyes: true
        );

    public static HeroLook Archer { get; } =
        new(
            MetaClass.Archer,
            SkeletonVariant.Archer,
            H("#f0c29a"),
            H("#c8502e"),
            H("#4f8a46"),
            H("#7a5232"),
            H("#e8c15a"),
            H("#5b3b22"),
            H("#2a3a20"),
            HairStyle.Ponytail
        );

    /// <summary>The body worn when no class is: plain homespun clothes.</summary>
    public static HeroLook Plain { get; } =
        new(
            MetaClass.Soon,
            SkeletonVariant.Male,
            H("#eec09a"),
            H("#6e4a2a"),
            H("#9c8a6e"),
            H("#6f6250"),
            H("#c9b27a"),
            H("#5a4030"),
            H("#2a2030"),
            HairStyle.Short
        );

    /// <summary>
    /// Must stay below the five looks it lists: static initialisers run in textual order, so placed
    /// above them it would capture nulls. Plain is left out, so no class items are made for it.
    /// </summary>
    public static IReadOnlyList<HeroLook> Classes { get; } =
    [Paladin, Druid, Assassin, Darkknight, Archer];

    public static HeroLook Of(MetaClass c)
    {
        // Of(MetaClass.Soon) matches no entry and falls through to Plain, as does any other
        // unlisted value, so the result is never null.
        foreach (var l in Classes)
            if (l.Class == c)
                return l;
        return Plain;
    }
}
