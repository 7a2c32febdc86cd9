using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>
/// The crypt stage: a graveyard at dusk under a violet sky, ground mist in the hollows, braziers flanking the
/// fights that hand their light over as the hero walks; the arch's fires kindle as the hero comes to it and bats
/// cross the sky with the walk.
/// </summary>
public static class CryptScene
{
    public const string Name = "Crypt";
    public const ulong Seed = 11;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build() =>
        StageBuilder.Scene(CryptStage.Build(Seed), CryptStage.PathX, Light, Dressing, Seed);

    static readonly StageDressing Dressing = new(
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

    /// <summary>A low violet dusk light, warm horizon, mist in the hollows.</summary>
    public static readonly StageLight Light = ForestScene.Light with
    {
        KeyAngles = new Vector3(32, -38, 0),
        Key = new Colour(0.72f, 0.68f, 0.92f),
        KeyIntensity = 0.7f,
        SkyAmbient = new Colour(0.33f, 0.3f, 0.5f),
        GroundAmbient = new Colour(0.2f, 0.16f, 0.18f),
        KeyWrap = 0.35f,
        HorizonBlend = 0.4f,
        Figures = new(
            new Colour(0.1f, 0.08f, 0.12f),
            new Colour(0.1f, 0.06f, 0.14f),
            new Colour(0.05f, 0.02f, 0.08f, 1f)
        ),
        FigureShade = new(
            new Colour(0.35f, 0.15f, 0.5f, 0.45f),
            new Colour(0.1f, 0.1f, 0.35f, 0.45f)
        ),
        Dissolve = new(new Colour(0.6f, 0.3f, 1f), new Colour(0.95f, 0.8f, 1f)),
        Selection = new(new Colour(1f, 0.85f, 0.6f, 0.6f), new Colour(0.5f, 0.5f, 0.7f, 0.8f)),
        Rim = new(new Colour(0.75f, 0.6f, 1f, 0.45f), 0.55f, new Vector3(0, -40f, 0)),
        Shade = new(new Colour(0.55f, 0.5f, 0.95f, 0.6f), new Colour(0.03f, 0.02f, 0.05f, 1f)),
        Fog = new(
            DepthFront: 6f,
            DepthBack: 45f,
            HeightBase: 0f,
            HeightFront: 5f,
            HeightBack: 30f,
            HeightPit: 0.5f,
            DepthIntensity: 0.05f,
            PitIntensity: 1.1f,
            FrontUpper: new Colour(0.5f, 0.42f, 0.64f),
            FrontLower: new Colour(0.44f, 0.38f, 0.56f),
            BackUpper: new Colour(0.42f, 0.33f, 0.6f),
            BackLower: new Colour(0.9f, 0.6f, 0.52f),
            Pit: new Colour(0.45f, 0.4f, 0.62f, 0.55f)
        ),
        Scales = new(1f, 1.2f, 1f, 1.8f),
        Motes = new Colour(1f, 0.6f, 0.3f, 0.6f),
        MoteSize = 0.09f,
    };
}
