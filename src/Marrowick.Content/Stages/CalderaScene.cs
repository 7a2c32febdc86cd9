using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>The caldera stage: a smouldering red dusk over black rock along a crust road, lava pools and vents glowing by the way, the forge fires kindled as the hero comes, embers drifting and ash bats crossing the sky.</summary>
public static class CalderaScene
{
    public const string Name = "Caldera";
    public const ulong Seed = 23;

    /// <summary>Builds the stage into the scene being built and returns its root.</summary>
    public static SceneObject Build() =>
        StageBuilder.Scene(CalderaStage.Build(Seed), CalderaStage.PathX, Light, Dressing, Seed);

    static readonly StageDressing Dressing = new(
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

    /// <summary>A dim red key from the sky's glow, hot underlight, thick smoky haze.</summary>
    public static readonly StageLight Light = ForestScene.Light with
    {
        KeyAngles = new Vector3(35, -45, 0),
        Key = new Colour(1f, 0.62f, 0.45f),
        KeyIntensity = 0.8f,
        SkyAmbient = new Colour(0.42f, 0.28f, 0.3f),
        GroundAmbient = new Colour(0.45f, 0.22f, 0.12f),
        KeyWrap = 0.35f,
        HorizonBlend = 0.45f,
        Figures = new(
            new Colour(0.12f, 0.06f, 0.04f),
            new Colour(0.14f, 0.06f, 0.04f),
            new Colour(0.08f, 0.02f, 0.02f, 1f)
        ),
        FigureShade = new(
            new Colour(0.5f, 0.15f, 0.05f, 0.45f),
            new Colour(0.6f, 0.2f, 0.05f, 0.5f)
        ),
        Dissolve = new(new Colour(1f, 0.35f, 0.1f), new Colour(1f, 0.85f, 0.4f)),
        Rim = new(new Colour(1f, 0.5f, 0.2f, 0.55f), 0.5f, new Vector3(0, -45f, 0)),
        Shade = new(new Colour(0.6f, 0.4f, 0.55f, 0.6f), new Colour(0.05f, 0.01f, 0.01f, 1f)),
        Fog = new(
            DepthFront: 6f,
            DepthBack: 40f,
            HeightBase: 0f,
            HeightFront: 5f,
            HeightBack: 30f,
            HeightPit: 0.4f,
            DepthIntensity: 0.055f,
            PitIntensity: 0.9f,
            FrontUpper: new Colour(0.55f, 0.3f, 0.28f),
            FrontLower: new Colour(0.5f, 0.26f, 0.22f),
            BackUpper: new Colour(0.5f, 0.24f, 0.26f),
            BackLower: new Colour(0.95f, 0.5f, 0.3f),
            Pit: new Colour(0.8f, 0.35f, 0.2f, 0.5f)
        ),
        Scales = new(1f, 1.25f, 1f, 1.9f),
        Motes = new Colour(1f, 0.55f, 0.2f, 0.85f),
        MoteSize = 0.07f,
    };
}
