using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>A shader by name with its values, keywords and render state; overrides globals, under a property block.</summary>
/// <remarks>
/// A keyword that the material switches on or off explicitly wins over the global one; a keyword it never
/// touched follows the globals. <see cref="ShaderSheet.Has(int)"/> tells whether the material sets a value.
/// </remarks>
public sealed class Material : ShaderSheet, IAsset
{
    static readonly NameTable shaders = new();

    string shader;
    ulong keywordsSet,
        keywordsOn;

    public Material(string shader, string name = "")
    {
        this.shader = shader;
        ShaderId = shaders.Id(shader);
        Name = name;
    }

    /// <summary>A copy with its own values, keywords and state: a renderer's own instance of a shared material.</summary>
    public Material(Material other)
        : this(other.shader, other.Name)
    {
        CopyValuesFrom(other);
        keywordsSet = other.keywordsSet;
        keywordsOn = other.keywordsOn;
        RenderQueue = other.RenderQueue;
        Blend = other.Blend;
        Cull = other.Cull;
        depthWrite = other.depthWrite;
        DepthTest = other.DepthTest;
    }

    public string Name { get; set; }

    /// <summary>The shader's name, as the host finds its files (say "stage" for stage.vert and stage.frag).</summary>
    public string Shader
    {
        get => shader;
        set
        {
            shader = value;
            ShaderId = shaders.Id(value);
        }
    }

    /// <summary>The shader name's id, so hosts find their compiled program without hashing a string.</summary>
    public int ShaderId { get; private set; }

    /// <summary>The id that materials of the named shader carry.</summary>
    public static int ShaderIdOf(string shader) => shaders.Id(shader);

    /// <summary>Draw order: lower first. Transparent blends draw from <see cref="ThreeD.RenderQueue.Transparent"/>.</summary>
    public int RenderQueue { get; set; } = ThreeD.RenderQueue.Geometry;

    public MaterialBlend Blend { get; set; } = MaterialBlend.Opaque;

    public CullMode Cull { get; set; } = CullMode.Back;

    public bool DepthTest { get; set; } = true;

    bool? depthWrite;

    /// <summary>Whether the material writes depth; by default only opaque ones do.</summary>
    public bool DepthWrite
    {
        get => depthWrite ?? Blend == MaterialBlend.Opaque;
        set => depthWrite = value;
    }

    /// <summary>Drawn after the opaque ones, sorted back to front.</summary>
    public bool IsTransparent =>
        Blend != MaterialBlend.Opaque || RenderQueue >= ThreeD.RenderQueue.Transparent;

    public Material Clone() => new(this);

    public void EnableKeyword(int keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(int keyword) => SetKeyword(keyword, false);

    public void EnableKeyword(string keyword) => SetKeyword(ShaderKeyword.Id(keyword), true);

    public void DisableKeyword(string keyword) => SetKeyword(ShaderKeyword.Id(keyword), false);

    public void SetKeyword(int keyword, bool on)
    {
        ulong bit = ShaderKeyword.Bit(keyword);
        keywordsSet |= bit;
        keywordsOn = on ? keywordsOn | bit : keywordsOn & ~bit;
    }

    /// <summary>Whether the material itself switches the keyword on (globals not counted).</summary>
    public bool IsKeywordEnabled(int keyword) => (keywordsOn & ShaderKeyword.Bit(keyword)) != 0;

    public bool IsKeywordEnabled(string keyword) =>
        ShaderKeyword.TryGetId(keyword, out int id) && IsKeywordEnabled(id);

    /// <summary>The keywords in force: the material's own where it set them, the global ones elsewhere.</summary>
    public ulong ResolveKeywords(ulong global) =>
        (keywordsOn & keywordsSet) | (global & ~keywordsSet);
}
