using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>The rift stage, for both rift locations: torn land under a violet void, teal crystal light by the fights, rocks floating overhead, the rune ring waking as the hero comes, wisps crossing the sky with the walk.</summary>
public static class RiftScene
{
    public const string Name = "Rift";
    public const ulong Seed = 29;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build() =>
        StageBuilder.Scene(RiftStage.Build(Seed), RiftStage.PathX, Light, Dressing, Seed);

    static readonly StageDressing Dressing = new(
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

    /// <summary>A cold violet key, teal bounce from the crystals, violet haze.</summary>
    public static readonly StageLight Light = ForestScene.Light with
    {
        KeyAngles = new Vector3(40, 20, 0),
        Key = new Colour(0.85f, 0.7f, 1f),
        KeyIntensity = 0.8f,
        SkyAmbient = new Colour(0.4f, 0.3f, 0.6f),
        GroundAmbient = new Colour(0.18f, 0.3f, 0.34f),
        KeyWrap = 0.35f,
        HorizonBlend = 0.45f,
        Figures = new(
            new Colour(0.1f, 0.06f, 0.14f),
            new Colour(0.12f, 0.06f, 0.16f),
            new Colour(0.06f, 0.02f, 0.1f, 1f)
        ),
        FigureShade = new(new Colour(0.2f, 0.5f, 0.5f, 0.45f), new Colour(0.4f, 0.15f, 0.5f, 0.5f)),
        Dissolve = new(new Colour(0.3f, 1f, 0.9f), new Colour(1f, 0.7f, 1f)),
        Selection = new(new Colour(0.9f, 0.8f, 1f, 0.6f), new Colour(0.45f, 0.4f, 0.65f, 0.8f)),
        Rim = new(new Colour(0.45f, 1f, 0.95f, 0.55f), 0.5f, new Vector3(0, 20f, 0)),
        Shade = new(new Colour(0.55f, 0.45f, 0.95f, 0.6f), new Colour(0.03f, 0.01f, 0.06f, 1f)),
        Fog = new(
            DepthFront: 6f,
            DepthBack: 44f,
            HeightBase: 0f,
            HeightFront: 5f,
            HeightBack: 30f,
            HeightPit: 0.5f,
            DepthIntensity: 0.05f,
            PitIntensity: 1f,
            FrontUpper: new Colour(0.52f, 0.4f, 0.7f),
            FrontLower: new Colour(0.42f, 0.36f, 0.62f),
            BackUpper: new Colour(0.42f, 0.3f, 0.66f),
            BackLower: new Colour(0.9f, 0.55f, 0.8f),
            Pit: new Colour(0.35f, 0.7f, 0.75f, 0.55f)
        ),
        Scales = new(1f, 1.25f, 1f, 1.8f),
        Motes = new Colour(0.5f, 1f, 0.95f, 0.8f),
        MoteSize = 0.08f,
        EnemyBarLook = () =>
            Effects.BarEffects.Haze(
                "rift haze",
                new Colour(0.45f, 1f, 0.92f, 0.8f),
                new Colour(0.85f, 0.45f, 1f, 0.8f)
            ),
    };
}
