using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Models;

/// <summary>The materials of the stage's things: scenery, creatures, the sky and blob shadows.</summary>
public static class StageMaterials
{
    public static Material Scenery() => new("stage", "scenery");

    /// <summary>A creature: lit, self-lit where its mesh says (eyes), outlined and ready to dissolve.</summary>
    public static Material Creature(string name)
    {
        var m = new Material("stage", name);
        m.SetFloat("_EnemyLit", 1f);
        m.SetFloat("_UvGlow", 1f);
        m.SetFloat("_OutlineWidth", 0.035f);
        m.SetFloat("_OutlineIntensity", 1f);
        m.SetFloat("_destroScale", 2.2f);
        m.EnableKeyword("FANCY_OUTLINE_ENABLED");
        m.DisableKeyword("FANCY_OUTLINE_DISABLED");
        m.DisableKeyword("FANCY_DESTRO_ENABLED");
        m.EnableKeyword("FANCY_DESTRO_DISABLED");
        return m;
    }

    public static Material Sky() => new("sky", "sky") { RenderQueue = RenderQueue.Background };

    public static Material Blob()
    {
        var m = new Material("blob", "blob shadow")
        {
            Blend = MaterialBlend.Transparent,
            RenderQueue = RenderQueue.Transparent - 100,
        };
        m.SetColour("_BlobColor", new Colour(0.12f, 0.14f, 0.2f));
        m.SetFloat("Drusk_ShadowPower", 0.55f);
        return m;
    }
}
