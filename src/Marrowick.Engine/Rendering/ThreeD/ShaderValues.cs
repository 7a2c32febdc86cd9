using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>The values one draw sees: the property block over the material over the globals; unset is zero.</summary>
/// <remarks>A plain struct over three references: making one per draw allocates nothing.</remarks>
public readonly struct ShaderValues(
    ShaderGlobals globals,
    Material material,
    PropertyBlock? block = null
)
{
    public Material Material => material;
    public PropertyBlock? Block => block;

    public Vector4 GetVector(int id)
    {
        if (block != null && block.TryGetVector(id, out var v))
            return v;
        if (material.TryGetVector(id, out v))
            return v;
        return globals.TryGetVector(id, out v) ? v : default;
    }

    public float GetFloat(int id) => GetVector(id).X;

    public Colour GetColour(int id)
    {
        var v = GetVector(id);
        return new(v.X, v.Y, v.Z, v.W);
    }

    public Matrix4x4 GetMatrix(int id)
    {
        if (block != null && block.TryGetMatrix(id, out var m))
            return m;
        if (material.TryGetMatrix(id, out m))
            return m;
        return globals.TryGetMatrix(id, out m) ? m : default;
    }

    public TexturePage? GetTexture(int id)
    {
        if (block != null && block.TryGetTexture(id, out var t))
            return t;
        if (material.TryGetTexture(id, out t))
            return t;
        return globals.TryGetTexture(id, out t) ? t : null;
    }

    /// <summary>Whether any level sets the value.</summary>
    public bool Has(int id) =>
        (block != null && block.Has(id)) || material.Has(id) || globals.Has(id);

    /// <summary>The keywords in force for this draw, one bit per keyword id.</summary>
    public ulong Keywords => material.ResolveKeywords(globals.Keywords);

    public bool IsKeywordEnabled(int keyword) => (Keywords & ShaderKeyword.Bit(keyword)) != 0;
}
