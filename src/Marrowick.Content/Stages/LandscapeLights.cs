using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Stages;

/// <summary>Each landscape's light and air; the others start from the forest's and change what sets them apart.</summary>
public static class LandscapeLights
{
    /// <summary>Warm sun, cool blue shade, pale haze.</summary>
    public static readonly StageLight Forest = new(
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

    /// <summary>A low violet dusk light, warm horizon, mist in the hollows.</summary>
    public static readonly StageLight Crypt = Forest with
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

    /// <summary>A low hazy sun through damp air, mossy shade, thick mist in the hollows.</summary>
    public static readonly StageLight Marsh = Forest with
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

    /// <summary>A high white-gold sun, warm sand bounce, thin warm haze.</summary>
    public static readonly StageLight Dunes = Forest with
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

    /// <summary>A low pale sun, deep blue shade, white-blue haze.</summary>
    public static readonly StageLight Glacier = Forest with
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

    /// <summary>A dim red key from the sky's glow, hot underlight, thick smoky haze.</summary>
    public static readonly StageLight Caldera = Forest with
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

    /// <summary>A cold violet key, teal bounce from the crystals, violet haze.</summary>
    public static readonly StageLight Rift = Forest with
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
            BarEffects.Haze(
                "rift haze",
                new Colour(0.45f, 1f, 0.92f, 0.8f),
                new Colour(0.85f, 0.45f, 1f, 0.8f)
            ),
    };
}
