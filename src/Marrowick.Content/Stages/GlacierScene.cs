using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>The glacier stage: a cold clear morning over snow along a trodden track, blue shade and white haze, warm braziers by the fights and the shrine's crystals lit as the hero comes, snowflakes drifting by the camera.</summary>
public static class GlacierScene
{
    public const string Name = "Glacier";
    public const ulong Seed = 19;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build() =>
        StageBuilder.Scene(GlacierStage.Build(Seed), GlacierStage.PathX, Light, Dressing, Seed);

    static readonly StageDressing Dressing = new(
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

    /// <summary>A low pale sun, deep blue shade, white-blue haze.</summary>
    public static readonly StageLight Light = ForestScene.Light with
    {
        KeyAngles = new Vector3(30, 50, 0),
        Key = new Colour(1f, 0.92f, 0.88f),
        KeyIntensity = 0.88f,
        SkyAmbient = new Colour(0.52f, 0.62f, 0.82f),
        GroundAmbient = new Colour(0.55f, 0.6f, 0.7f),
        KeyWrap = 0.3f,
        HorizonBlend = 0.35f,
        FigureShade = new(
            new Colour(0.2f, 0.3f, 0.55f, 0.4f),
            new Colour(0.25f, 0.35f, 0.6f, 0.45f)
        ),
        Dissolve = new(new Colour(0.4f, 0.8f, 1f), new Colour(0.9f, 1f, 1f)),
        Rim = new(new Colour(0.8f, 0.92f, 1f, 0.55f), 0.55f, new Vector3(0, 50f, 0)),
        Shade = new(new Colour(0.55f, 0.68f, 1f, 0.6f), new Colour(0.02f, 0.03f, 0.06f, 1f)),
        Fog = new(
            DepthFront: 8f,
            DepthBack: 42f,
            HeightBase: 0f,
            HeightFront: 6f,
            HeightBack: 40f,
            HeightPit: 0.3f,
            DepthIntensity: 0.04f,
            PitIntensity: 0.5f,
            FrontUpper: new Colour(0.88f, 0.92f, 0.98f),
            FrontLower: new Colour(0.86f, 0.9f, 0.96f),
            BackUpper: new Colour(0.72f, 0.82f, 0.95f),
            BackLower: new Colour(0.9f, 0.88f, 0.95f),
            Pit: new Colour(0.85f, 0.9f, 1f, 0.5f)
        ),
        Motes = new Colour(1f, 1f, 1f, 0.85f),
        MoteSize = 0.08f,
    };
}
