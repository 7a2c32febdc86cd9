using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Map;

/// <summary>The map's light: the forest's warm key and cool shade, with fog pushed back so the whole valley reads.</summary>
public static class MapLook
{
    public static void Apply(ShaderGlobals g)
    {
        ForestLook.Apply(g);
        g.SetVector(
            "_KeyLightDir",
            new Vector4(Vector3.Normalize(new Vector3(-0.4f, 0.85f, -0.35f)), 0)
        );
        g.SetVector("Drusk_FogDepths", new Vector4(40f, 1f / 90f, 0.012f * 0.012f, 0f));
        g.SetVector("Drusk_FogHeights", new Vector4(-6f, 1f / 10f, 1f / 60f, 0f));
    }
}
