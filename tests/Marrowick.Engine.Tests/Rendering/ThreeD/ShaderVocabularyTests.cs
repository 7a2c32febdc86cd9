/*
 * Reads the shader sources as text and checks them against the names the game sets, without
 * compiling anything. ShaderFolder finds the sources, Expanded pastes in their includes, and
 * Uniforms collects the declared names with a regular expression. One test looks for missing or
 * unread values, the other for keywords named in the header but not used. A name added to a list
 * here must also be declared and read in that shader.
 */
using System.Text.RegularExpressions;

namespace Marrowick.Engine.Tests.Rendering.ThreeD;

// The game and its light manager write these names; the stage's shaders must read every one of them.
public partial class ShaderVocabularyTests
{
    static readonly string[] StageValues =
    [
        "Drusk_FogColors",
        "Drusk_FogPitColor",
        "Drusk_FogDepths",
        "Drusk_FogHeights",
        "Drusk_FogPitIntensity",
        "Fancy_RimRotation",
        "Fancy_RimParams",
        "Fancy_HeroAmbientLight",
        "Drusk_EnemyAmbientColor",
        "Drusk_ShadowColor0",
        "Drusk_ShadowColor1",
        "Fancy_SelectionSelected",
        "Fancy_SelectionFaded",
        "Fancy_ShadowColor",
        "Fancy_AmbientColor",
        "Fancy_pointLightIncrease",
        "Fancy_lightProbesIncrease",
        "Fancy_maxDynamicLightMagnitude",
        "Fancy_LightColor0",
        "Fancy_LightColor1",
        "Fancy_LightColor2",
        "Fancy_LightColor3",
        "Fancy_4LightPosX0",
        "Fancy_4LightPosY0",
        "Fancy_4LightPosZ0",
        "Fancy_4LightAtten0",
        "Fancy_ReflectionRotation",
        "_selectionSelected",
        "_selectionFaded",
        "Drusk_DirectionalLightColor",
        "Drusk_DirectionalLightDir",
        "_destroPower",
        "_destroColor0",
        "_destroColor1",
    ];

    /// <summary>
    /// Some names are in more than one list because each shader is checked alone: _destroPower must
    /// be in both the stage and the outline.
    /// </summary>
    static readonly string[] OutlineValues =
    [
        "_OutlineWidth",
        "_OutlineIntensity",
        "Drusk_EnemyOutlineColor",
        "_PostDepthPassDepthOffset",
        "_destroPower",
    ];

    static readonly string[] BlobValues = ["Drusk_ShadowPower", "Drusk_FogColors"];

    static string ShaderFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries until a folder holds assets/shaders. Past the root, dir is
        // null and the return below throws.
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "shaders")))
            dir = dir.Parent;
        return Path.Combine(
            dir?.FullName ?? throw new DirectoryNotFoundException("assets/shaders"),
            "assets",
            "shaders"
        );
    }

    // A shader's text with its includes pasted in, as the host compiles it.
    static string Expanded(string file)
    {
        var folder = ShaderFolder();
        var text = File.ReadAllText(Path.Combine(folder, file));
        // Names are resolved against the shader folder, even for an include inside an include.
        // Includes must form no cycle, since each is expanded in turn. The replacement comes from
        // a function, so dollar signs in the pasted text stay as they are.
        return Include().Replace(text, m => Expanded(m.Groups[1].Value));
    }

    /// <summary>
    /// A set, so a uniform declared in both the vertex and the fragment shader counts once.
    /// </summary>
    static HashSet<string> Uniforms(params string[] files)
    {
        var names = new HashSet<string>();
        foreach (var f in files)
        foreach (Match m in UniformDeclaration().Matches(Expanded(f)))
            names.Add(m.Groups[1].Value);
        return names;
    }

    // Declared and read somewhere besides the declaration: an unread uniform is dropped by the compiler.
    [Theory]
    [InlineData("stage", nameof(StageValues))]
    [InlineData("outline", nameof(OutlineValues))]
    [InlineData("blob", nameof(BlobValues))]
    public void Shaders_declare_and_read_every_value_the_game_sets(string shader, string list)
    {
        // Attribute arguments must be constants, so the rows pass a list's name and this turns it
        // back into the array. Any other name falls to the blob list, so a new list needs its own
        // arm.
        var expected = list switch
        {
            nameof(StageValues) => StageValues,
            nameof(OutlineValues) => OutlineValues,
            _ => BlobValues,
        };
        var declared = Uniforms(shader + ".vert", shader + ".frag", "noise.glsl");
        var text = Expanded(shader + ".vert") + Expanded(shader + ".frag") + Expanded("noise.glsl");
        var missing = expected
            .Where(n =>
                !declared.Contains(n) || Regex.Matches(text, $@"\b{Regex.Escape(n)}\b").Count < 2
            )
            .ToArray();
        Assert.True(missing.Length == 0, "missing or unread: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(
        "stage",
        "FANCY_FOG_DRUSK_ENABLED FANCY_DESTRO_ENABLED FANCY_FORCED_VERTEXLIGHT_ON"
    )]
    [InlineData("outline", "FANCY_FOG_DRUSK_ENABLED FANCY_DESTRO_ENABLED")]
    public void Shaders_compile_variants_for_their_keywords(string shader, string keywords)
    {
        // The header must be the very first line, with the keywords in this order and one space
        // between them.
        var header = File.ReadLines(Path.Combine(ShaderFolder(), shader + ".vert")).First();
        Assert.Equal("// keywords: " + keywords, header);
        var text = Expanded(shader + ".vert") + Expanded(shader + ".frag");
        // The test may sit in either shader or in something they include.
        foreach (var k in keywords.Split(' '))
            Assert.Contains("#ifdef " + k, text);
    }

    /// <summary>
    /// Expects one word, the type, between uniform and the name. The name ends at the first
    /// character that is not part of a word, so "uniform vec4 Lights[4];" gives Lights.
    /// </summary>
    [GeneratedRegex(@"^\s*uniform\s+\w+\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex UniformDeclaration();

    /// <summary>
    /// The include must start its line and use double quotes; the group is the file name alone.
    /// </summary>
    [GeneratedRegex("^#include \"([^\"]+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
