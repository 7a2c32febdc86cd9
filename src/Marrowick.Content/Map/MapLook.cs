/*
 * Writes the map's lighting, shadow, rim and fog settings into the shader globals it is given, all
 * in one call. Each name is written once and no value is read back, so the order of the calls does
 * not matter, and globals not named here keep what they held.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Map;

/// <summary>The map's light: the forest's warm key and cool shade, with fog pushed back so the whole valley reads.</summary>
public static class MapLook
{
    public static void Apply(ShaderGlobals g)
    {
        g.SetColour("_KeyLightColor", new Colour(1.0f, 0.9f, 0.74f));
        g.SetFloat("_KeyWrap", 0.25f);
        g.SetColour("_SkyAmbient", new Colour(0.5f, 0.58f, 0.72f));
        g.SetColour("_GroundAmbient", new Colour(0.36f, 0.34f, 0.3f));
        g.SetColour("Fancy_ShadowColor", new Colour(0.62f, 0.72f, 1.0f, 0.55f));
        g.EnableKeyword("FANCY_FOG_DRUSK_ENABLED");
        // One colour to a row, with 1 in the fourth column; the rows' order is what tells the four
        // apart.
        var fog = new Matrix4x4(
            0.78f,
            0.86f,
            0.8f,
            1f, // front lower
            0.8f,
            0.88f,
            0.92f,
            1f, // front upper
            0.84f,
            0.91f,
            0.95f,
            1f, // back lower
            0.62f,
            0.77f,
            0.93f,
            1f // back upper
        );
        g.SetMatrix("Drusk_FogColors", fog);
        g.SetColour("Drusk_FogPitColor", new Colour(0.55f, 0.68f, 0.62f, 0f));
        g.SetMatrix("Fancy_RimRotation", Matrix4x4.CreateRotationY(0.6f));
        g.SetVector("Fancy_RimParams", new Vector4(0.5f, 0.45f, 0.35f, 0.55f));
        g.SetColour("Drusk_EnemyAmbientColor", new Colour(0.12f, 0.1f, 0.14f));
        g.SetColour("Drusk_EnemyOutlineColor", new Colour(0.08f, 0.04f, 0.1f, 1f));
        g.SetColour("Drusk_ShadowColor0", new Colour(0.25f, 0.1f, 0.35f, 0.35f));
        g.SetColour("Drusk_ShadowColor1", new Colour(0.1f, 0.15f, 0.3f, 0.4f));
        g.SetColour("_destroColor0", new Colour(1f, 0.55f, 0.15f));
        g.SetColour("_destroColor1", new Colour(1f, 0.95f, 0.6f));
        // Normalised here because the raw vector is slightly too long, about 1.0025; the fourth
        // component is 0.
        g.SetVector(
            "_KeyLightDir",
            new Vector4(Vector3.Normalize(new Vector3(-0.4f, 0.85f, -0.35f)), 0)
        );
        // The third value is passed already squared, 0.000144, so tune the 0.012 in both factors
        // together.
        g.SetVector("Drusk_FogDepths", new Vector4(40f, 1f / 90f, 0.012f * 0.012f, 0f));
        g.SetVector("Drusk_FogHeights", new Vector4(-6f, 1f / 10f, 1f / 60f, 0f));
    }
}
