/*
 * Holds the fixed values that dress each landscape: the lamps by the way, the flames that kindle
 * late with their sparks, and the flock with the two points it flies between. The constructor
 * takes the values that each landscape must give, by name, because neighbours of one type, such as
 * Late and Sparks or FlockFrom and FlockTo, would swap without a compile error. An initialiser
 * block then runs after the constructor and replaces optional settings; whatever it leaves out
 * keeps the value StageDressing gives it.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Stages;

/// <summary>Each landscape's lamps, kindled flames and flock.</summary>
public static class LandscapeDressings
{
    /// <summary>
    /// Has no initialiser block, so the optional settings stay as StageDressing leaves them. The
    /// flock crosses from x -28 to 26 while climbing 4 and moving from z 18 to 96.
    /// </summary>
    public static readonly StageDressing Forest = new(
        LampName: "Lantern",
        Lamp: new Colour(1f, 0.68f, 0.32f),
        LampIntensity: 1.3f,
        LampRange: 4.5f,
        LampGlow: 0.7f,
        LateName: "Glade lantern",
        Late: new Colour(1f, 0.68f, 0.32f),
        Sparks: new Colour(1f, 0.8f, 0.4f),
        FlockName: "Birds",
        Flock: Colour.Hex("#3a3550"),
        FlockFrom: new Vector3(-28f, 15f, 18f),
        FlockTo: new Vector3(26f, 19f, 96f)
    );

    /// <summary>
    /// The bats cross from positive to negative x, against the forest's birds, and fly lowest of
    /// the flocks here, from height 9 to 14.
    /// </summary>
    public static readonly StageDressing Crypt = new(
        LampName: "Brazier",
        Lamp: new Colour(1f, 0.58f, 0.26f),
        LampIntensity: 1.3f,
        LampRange: 5f,
        LampGlow: 0.9f,
        LateName: "Arch fire",
        Late: new Colour(0.75f, 0.5f, 1f),
        Sparks: new Colour(0.8f, 0.6f, 1f),
        FlockName: "Bats",
        Flock: Colour.Hex("#1c1726"),
        FlockFrom: new Vector3(24f, 9f, 14f),
        FlockTo: new Vector3(-22f, 14f, 92f)
    )
    {
        LateIntensity = 1.5f,
        LateGlow = 0.8f,
    };

    /// <summary>
    /// PathPitFog goes with the Marsh light's pit fog, which has the greatest HeightPit (0.7) and
    /// PitIntensity (1.3) of the landscape lights.
    /// </summary>
    public static readonly StageDressing Marsh = new(
        LampName: "Swamp lantern",
        Lamp: new Colour(0.85f, 1f, 0.45f),
        LampIntensity: 1.3f,
        LampRange: 4.5f,
        LampGlow: 0.7f,
        LateName: "Ford lantern",
        Late: new Colour(0.7f, 1f, 0.55f),
        Sparks: new Colour(0.8f, 1f, 0.5f),
        FlockName: "Crows",
        Flock: Colour.Hex("#1f2420"),
        FlockFrom: new Vector3(-26f, 12f, 20f),
        FlockTo: new Vector3(24f, 16f, 94f)
    )
    {
        // The mist lies thickest in the ford's wet ruts.
        PathPitFog = 1.8f,
    };

    /// <summary>
    /// The weakest lamps of the set, at 1.1, under the strongest key light, at 1.15.
    /// </summary>
    public static readonly StageDressing Dunes = new(
        LampName: "Torch",
        Lamp: new Colour(1f, 0.7f, 0.3f),
        LampIntensity: 1.1f,
        LampRange: 4.5f,
        LampGlow: 0.8f,
        LateName: "Oasis torch",
        Late: new Colour(1f, 0.75f, 0.35f),
        Sparks: new Colour(1f, 0.85f, 0.4f),
        FlockName: "Vultures",
        Flock: Colour.Hex("#3a2a26"),
        FlockFrom: new Vector3(26f, 18f, 16f),
        FlockTo: new Vector3(-24f, 22f, 96f)
    );

    /// <summary>
    /// Lamps burn warm while the late lights are icy blue, so the two must keep separate colours.
    /// </summary>
    public static readonly StageDressing Glacier = new(
        LampName: "Brazier",
        Lamp: new Colour(1f, 0.62f, 0.3f),
        LampIntensity: 1.3f,
        LampRange: 5f,
        LampGlow: 0.8f,
        LateName: "Shrine crystal",
        Late: new Colour(0.45f, 0.85f, 1f),
        Sparks: new Colour(0.6f, 0.9f, 1f),
        FlockName: "Ravens",
        Flock: Colour.Hex("#232838"),
        FlockFrom: new Vector3(-24f, 14f, 18f),
        FlockTo: new Vector3(26f, 18f, 96f)
    )
    {
        LateIntensity = 1.6f,
        LateRange = 6f,
        // The trodden ice of the path catches the sky.
        PathGlint = 0.22f,
    };

    /// <summary>
    /// The strongest and farthest-reaching lamps here, 1.5 over 5.5; Late and Sparks share one
    /// colour.
    /// </summary>
    public static readonly StageDressing Caldera = new(
        LampName: "Vent",
        Lamp: new Colour(1f, 0.45f, 0.15f),
        LampIntensity: 1.5f,
        LampRange: 5.5f,
        LampGlow: 0.8f,
        LateName: "Forge fire",
        Late: new Colour(1f, 0.6f, 0.2f),
        Sparks: new Colour(1f, 0.6f, 0.2f),
        FlockName: "Ash bats",
        Flock: Colour.Hex("#1a1216"),
        FlockFrom: new Vector3(24f, 10f, 16f),
        FlockTo: new Vector3(-24f, 15f, 94f)
    )
    {
        LateIntensity = 1.7f,
        LateGlow = 1f,
    };

    /// <summary>
    /// LateRange is raised to 6, past the lamps' 5, while LateGlow is left unset.
    /// </summary>
    public static readonly StageDressing Rift = new(
        LampName: "Crystal",
        Lamp: new Colour(0.35f, 1f, 0.9f),
        LampIntensity: 1.4f,
        LampRange: 5f,
        LampGlow: 0.8f,
        LateName: "Rune",
        Late: new Colour(1f, 0.45f, 0.95f),
        Sparks: new Colour(1f, 0.6f, 1f),
        FlockName: "Wisps",
        Flock: Colour.Hex("#2a1a44"),
        FlockFrom: new Vector3(-24f, 12f, 18f),
        FlockTo: new Vector3(24f, 17f, 94f)
    )
    {
        LateIntensity = 1.6f,
        LateRange = 6f,
    };
}
