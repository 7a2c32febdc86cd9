using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Stages;

/// <summary>Each landscape's lamps, kindled flames and flock.</summary>
public static class LandscapeDressings
{
    public static readonly StageDressing Forest = new(
        "Lantern",
        new Colour(1f, 0.68f, 0.32f),
        1.3f,
        4.5f,
        0.7f,
        "Glade lantern",
        new Colour(1f, 0.68f, 0.32f),
        new Colour(1f, 0.8f, 0.4f),
        "Birds",
        Colour.Hex("#3a3550"),
        new Vector3(-28f, 15f, 18f),
        new Vector3(26f, 19f, 96f)
    );

    public static readonly StageDressing Crypt = new(
        "Brazier",
        new Colour(1f, 0.58f, 0.26f),
        1.3f,
        5f,
        0.9f,
        "Arch fire",
        new Colour(0.75f, 0.5f, 1f),
        new Colour(0.8f, 0.6f, 1f),
        "Bats",
        Colour.Hex("#1c1726"),
        new Vector3(24f, 9f, 14f),
        new Vector3(-22f, 14f, 92f)
    )
    {
        LateIntensity = 1.5f,
        LateGlow = 0.8f,
    };

    public static readonly StageDressing Marsh = new(
        "Swamp lantern",
        new Colour(0.85f, 1f, 0.45f),
        1.3f,
        4.5f,
        0.7f,
        "Ford lantern",
        new Colour(0.7f, 1f, 0.55f),
        new Colour(0.8f, 1f, 0.5f),
        "Crows",
        Colour.Hex("#1f2420"),
        new Vector3(-26f, 12f, 20f),
        new Vector3(24f, 16f, 94f)
    );

    public static readonly StageDressing Dunes = new(
        "Torch",
        new Colour(1f, 0.7f, 0.3f),
        1.1f,
        4.5f,
        0.8f,
        "Oasis torch",
        new Colour(1f, 0.75f, 0.35f),
        new Colour(1f, 0.85f, 0.4f),
        "Vultures",
        Colour.Hex("#3a2a26"),
        new Vector3(26f, 18f, 16f),
        new Vector3(-24f, 22f, 96f)
    );

    public static readonly StageDressing Glacier = new(
        "Brazier",
        new Colour(1f, 0.62f, 0.3f),
        1.3f,
        5f,
        0.8f,
        "Shrine crystal",
        new Colour(0.45f, 0.85f, 1f),
        new Colour(0.6f, 0.9f, 1f),
        "Ravens",
        Colour.Hex("#232838"),
        new Vector3(-24f, 14f, 18f),
        new Vector3(26f, 18f, 96f)
    )
    {
        LateIntensity = 1.6f,
        LateRange = 6f,
    };

    public static readonly StageDressing Caldera = new(
        "Vent",
        new Colour(1f, 0.45f, 0.15f),
        1.5f,
        5.5f,
        0.8f,
        "Forge fire",
        new Colour(1f, 0.6f, 0.2f),
        new Colour(1f, 0.6f, 0.2f),
        "Ash bats",
        Colour.Hex("#1a1216"),
        new Vector3(24f, 10f, 16f),
        new Vector3(-24f, 15f, 94f)
    )
    {
        LateIntensity = 1.7f,
        LateGlow = 1f,
    };

    public static readonly StageDressing Rift = new(
        "Crystal",
        new Colour(0.35f, 1f, 0.9f),
        1.4f,
        5f,
        0.8f,
        "Rune",
        new Colour(1f, 0.45f, 0.95f),
        new Colour(1f, 0.6f, 1f),
        "Wisps",
        Colour.Hex("#2a1a44"),
        new Vector3(-24f, 12f, 18f),
        new Vector3(24f, 17f, 94f)
    )
    {
        LateIntensity = 1.6f,
        LateRange = 6f,
    };
}
