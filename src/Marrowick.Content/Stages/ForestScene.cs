using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Stage;

namespace Marrowick.Content.Stages;

/// <summary>
/// The forest stage: a sunny wood along a winding dirt path, haze melting into a blue sky; lanterns by the way
/// points, the two at the glade lit as the hero passes it, and birds that cross the sky with the walk.
/// </summary>
public static class ForestScene
{
    public const string Name = "Forest";
    public const ulong Seed = 7;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build() => Build<M3Stage>();

    /// <summary>The same stage with a stage component of the given kind.</summary>
    public static SceneObject Build<TStage>()
        where TStage : M3Stage, new() =>
        StageBuilder.Scene<TStage>(
            ForestStage.Build(Seed),
            ForestStage.PathX,
            Light,
            Dressing,
            Seed
        );

    static readonly StageDressing Dressing = new(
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

    /// <summary>Warm sun, cool blue shade, pale haze.</summary>
    public static readonly StageLight Light = new(
        KeyAngles: new Vector3(50, 35, 0),
        Key: new Colour(1f, 0.9f, 0.74f),
        KeyIntensity: 1.05f,
        SkyAmbient: new Colour(0.5f, 0.58f, 0.72f),
        GroundAmbient: new Colour(0.36f, 0.34f, 0.3f),
        KeyWrap: 0.25f,
        HorizonBlend: 0.3f,
        Figures: new(
            new Colour(0.08f, 0.07f, 0.06f),
            new Colour(0.12f, 0.1f, 0.14f),
            new Colour(0.08f, 0.04f, 0.1f, 1f)
        ),
        FigureShade: new(
            new Colour(0.25f, 0.1f, 0.35f, 0.35f),
            new Colour(0.1f, 0.15f, 0.3f, 0.4f)
        ),
        Dissolve: new(new Colour(1f, 0.55f, 0.15f), new Colour(1f, 0.95f, 0.6f)),
        Selection: new(new Colour(1f, 0.95f, 0.7f, 0.6f), new Colour(0.55f, 0.6f, 0.75f, 0.8f)),
        Rim: new(new Colour(1f, 0.9f, 0.7f, 0.5f), 0.55f, new Vector3(0, 34f, 0)),
        Shade: new(new Colour(0.62f, 0.72f, 1f, 0.55f), new Colour(0f, 0f, 0f, 1f)),
        Fog: new(
            DepthFront: 9f,
            DepthBack: 40f,
            HeightBase: 0f,
            HeightFront: 6f,
            HeightBack: 40f,
            HeightPit: 0f,
            DepthIntensity: 0.045f,
            PitIntensity: 0f,
            FrontUpper: new Colour(0.8f, 0.88f, 0.92f),
            FrontLower: new Colour(0.78f, 0.86f, 0.8f),
            BackUpper: new Colour(0.62f, 0.77f, 0.93f),
            BackLower: new Colour(0.84f, 0.91f, 0.95f),
            Pit: new Colour(0.55f, 0.68f, 0.62f, 0f)
        ),
        Scales: new(1f, 1.1f, 1f, 1.6f),
        Motes: new Colour(1f, 0.95f, 0.7f, 0.5f),
        MoteSize: 0.12f
    );
}
