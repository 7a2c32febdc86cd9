using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>The dunes stage: a blazing noon over sand along a road of slabs, heat haze on the horizon, torches by the fights and the oasis torches lit as the hero comes, vultures crossing the sky with the walk.</summary>
public static class DunesScene
{
    public const string Name = "Dunes";
    public const ulong Seed = 17;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build() =>
        StageBuilder.Scene(DunesStage.Build(Seed), DunesStage.PathX, Light, Dressing, Seed);

    static readonly StageDressing Dressing = new(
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

    /// <summary>A high white-gold sun, warm sand bounce, thin warm haze.</summary>
    public static readonly StageLight Light = ForestScene.Light with
    {
        KeyAngles = new Vector3(62, -20, 0),
        Key = new Colour(1f, 0.93f, 0.78f),
        KeyIntensity = 1.15f,
        SkyAmbient = new Colour(0.6f, 0.62f, 0.7f),
        GroundAmbient = new Colour(0.55f, 0.44f, 0.3f),
        KeyWrap = 0.2f,
        HorizonBlend = 0.25f,
        FigureShade = new(new Colour(0.4f, 0.2f, 0.1f, 0.3f), new Colour(0.3f, 0.2f, 0.1f, 0.35f)),
        Rim = new(new Colour(1f, 0.85f, 0.6f, 0.5f), 0.55f, new Vector3(0, -20f, 0)),
        Shade = new(new Colour(0.75f, 0.68f, 0.9f, 0.55f), new Colour(0.03f, 0.02f, 0f, 1f)),
        Fog = new(
            DepthFront: 12f,
            DepthBack: 50f,
            HeightBase: 0f,
            HeightFront: 6f,
            HeightBack: 40f,
            HeightPit: 0f,
            DepthIntensity: 0.035f,
            PitIntensity: 0f,
            FrontUpper: new Colour(0.98f, 0.9f, 0.76f),
            FrontLower: new Colour(0.96f, 0.86f, 0.68f),
            BackUpper: new Colour(0.9f, 0.8f, 0.7f),
            BackLower: new Colour(1f, 0.9f, 0.72f),
            Pit: new Colour(0.9f, 0.8f, 0.6f, 0f)
        ),
        Motes = new Colour(1f, 0.9f, 0.65f, 0.45f),
        MoteSize = 0.08f,
    };
}
