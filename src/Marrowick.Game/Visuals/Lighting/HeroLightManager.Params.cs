using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Game.Visuals.Lighting;

public sealed partial class HeroLightManager
{
    /// <summary>Which light manager a scene writes through: the shader globals, or the materials of its own renderers.</summary>
    public enum Mode
    {
        Global = 0,
        RegisteredRenderers = 1,
    }

    /// <summary>The kind of fight a manager works in; a scene may hold one for normal fights and one for rifts.</summary>
    public enum LevelType
    {
        Normal = 0,
        Rift = 1,
        Any = 2,
    }

    /// <summary>The stage fog: none, or depth and height fog with a pit.</summary>
    public enum FogMode
    {
        Disabled = 0,
        Drusk = 5,
    }

    /// <summary>The groups of shader values that changed since they were last written.</summary>
    [Flags]
    public enum DirtyState
    {
        Nothing = 0,
        Fog = 1,
        DruskLight = 2,
        Rim = 4,
        FogKeywords = 8,
        Shadow = 16,
        ForcedVertexLightKeyword = 32,
        DruskShadow = 64,
        Workarounds = 128,
        Selection = 256,
        Destro = 512,
        All = 1023,
    }

    /// <summary>The ambient light of the hero and of the enemies, and the enemies' outline.</summary>
    public record struct DruskLightParams(
        Colour HeroAmbient,
        Colour EnemyAmbient,
        Colour EnemyOutline
    );

    /// <summary>The colours added on the enemies' back and underside.</summary>
    public record struct DruskShadowParams(Colour ColorBack, Colour ColorBottom);

    /// <summary>The two colours of the enemies' dissolve.</summary>
    public record struct DestroParams(Colour Color0, Colour Color1);

    /// <summary>The colours of a selected and of a faded figure.</summary>
    public record struct SelectionParams(Colour Selected, Colour Faded);

    /// <summary>The rim light: colour (alpha scales it), edge hardness and the direction it comes from.</summary>
    public record struct RimParams(Colour Color, float Hardness, Vector3 Rotation);

    /// <summary>The tint of the side away from the key light, and an ambient added to every surface.</summary>
    public record struct ShadowParams(Colour Color, Colour AmbientForNormalMapped);

    /// <summary>Depth fog that blends front into back colours, each pair from lower to upper by height, over a pit fog.</summary>
    public record struct DruskFogParams(
        float DepthFront,
        float DepthBack,
        float HeightBase,
        float HeightFront,
        float HeightBack,
        float HeightPit,
        float DepthIntensity,
        float PitIntensity,
        Colour FrontUpper,
        Colour FrontLower,
        Colour BackUpper,
        Colour BackLower,
        Colour Pit
    );

    /// <summary>Scales that make the characters' light match the scenery's.</summary>
    public record struct EngineWorkarounds(
        float CharactersLightProbesScale,
        float CharactersDynamicLightScale,
        float BakeLightProbesScale,
        float MaxDynamicLightMagnitudeLM
    );

    /// <summary>One registered point light and how far it has faded in.</summary>
    public record struct LightInfo(
        Engine.Rendering.Scene3D.Light light,
        float intensityMask,
        bool outOfRange,
        bool inavtive
    );

    /// <summary>The four vertex light slots as the shaders read them.</summary>
    public record struct LightState(
        Vector4 PosX,
        Vector4 PosY,
        Vector4 PosZ,
        Vector4 Atten,
        Colour Color0,
        Colour Color1,
        Colour Color2,
        Colour Color3
    )
    {
        public Colour this[int slot]
        {
            readonly get =>
                slot switch
                {
                    0 => Color0,
                    1 => Color1,
                    2 => Color2,
                    3 => Color3,
                    _ => throw new IndexOutOfRangeException($"Light slot {slot} is not 0..3."),
                };
            set
            {
                switch (slot)
                {
                    case 0:
                        Color0 = value;
                        break;
                    case 1:
                        Color1 = value;
                        break;
                    case 2:
                        Color2 = value;
                        break;
                    case 3:
                        Color3 = value;
                        break;
                    default:
                        throw new IndexOutOfRangeException($"Light slot {slot} is not 0..3.");
                }
            }
        }
    }
}
