using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>The marsh stage: a damp green dusk along a boardwalk, mist lying in the pools, swamp lanterns whose ford lights kindle as the hero comes, crows crossing the sky with the walk.</summary>
public static class MarshScene
{
    public const string Name = "Marsh";
    public const ulong Seed = 13;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build() =>
        StageBuilder.Scene(MarshStage.Build(Seed), MarshStage.PathX, Light, Dressing, Seed);

    static readonly StageDressing Dressing = new(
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

    /// <summary>A low hazy sun through damp air, mossy shade, thick mist in the hollows.</summary>
    public static readonly StageLight Light = ForestScene.Light with
    {
        KeyAngles = new Vector3(28, 60, 0),
        Key = new Colour(0.95f, 0.92f, 0.7f),
        KeyIntensity = 0.85f,
        SkyAmbient = new Colour(0.42f, 0.5f, 0.46f),
        GroundAmbient = new Colour(0.3f, 0.3f, 0.22f),
        KeyWrap = 0.32f,
        HorizonBlend = 0.4f,
        FigureShade = new(new Colour(0.15f, 0.3f, 0.2f, 0.4f), new Colour(0.1f, 0.2f, 0.15f, 0.4f)),
        Dissolve = new(new Colour(0.6f, 0.9f, 0.2f), new Colour(0.95f, 1f, 0.7f)),
        Rim = new(new Colour(0.85f, 1f, 0.7f, 0.45f), 0.55f, new Vector3(0, 60f, 0)),
        Shade = new(new Colour(0.5f, 0.7f, 0.65f, 0.55f), new Colour(0.02f, 0.03f, 0.02f, 1f)),
        Fog = new(
            DepthFront: 5f,
            DepthBack: 38f,
            HeightBase: 0f,
            HeightFront: 4f,
            HeightBack: 26f,
            HeightPit: 0.7f,
            DepthIntensity: 0.06f,
            PitIntensity: 1.3f,
            FrontUpper: new Colour(0.74f, 0.8f, 0.66f),
            FrontLower: new Colour(0.66f, 0.74f, 0.58f),
            BackUpper: new Colour(0.62f, 0.72f, 0.64f),
            BackLower: new Colour(0.86f, 0.88f, 0.7f),
            Pit: new Colour(0.7f, 0.78f, 0.66f, 0.6f)
        ),
        Motes = new Colour(0.85f, 1f, 0.45f, 0.7f),
        MoteSize = 0.1f,
    };
}
