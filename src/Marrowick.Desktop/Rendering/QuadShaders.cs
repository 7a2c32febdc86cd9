/*
 * Builds both quad programs from one shared vertex stage as soon as the object is constructed, so
 * the window and its GL context must exist by then. Load compiles a pair, reports a failed build
 * and looks up the uniform locations once, so that a draw only needs the stored numbers. Dispose
 * gives both programs back.
 */
using Raylib_cs;

namespace Marrowick.Desktop.Rendering;

/// <summary>The two quad shaders: plain (texture times colour, premultiplied) and grey (the same, desaturated).</summary>
public sealed unsafe class QuadShaders : IDisposable
{
    /// <summary>
    /// The attribute names are raylib's defaults, which it binds to locations 0, 1 and 3 before
    /// linking. QuadBatch feeds exactly those locations, so a renamed attribute would lose its
    /// data.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Plain = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, uv) * tint;
        }
        """;

    // Premultiplied colour keeps its alpha; the luminance of premultiplied rgb is the premultiplied luminance.
    const string Grey = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, uv) * tint;
            float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(l, l, l, c.a);
        }
        """;

    public QuadShaders()
    {
        PlainShader = Load(Plain, "plain");
        GreyShader = Load(Grey, "grey");
    }

    public Program PlainShader { get; }
    public Program GreyShader { get; }

    /// <summary>A linked program and its uniforms.</summary>
    public readonly record struct Program(Shader Shader, int Mvp, int Sampler)
    {
        public uint Id => Shader.Id;
    }

    static Program Load(string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        // On a failed build raylib hands back its default shader, not id 0, so this comparison is
        // what detects it.
        if (shader.Id == Rlgl.GetShaderIdDefault())
            Engine.Hosting.Log.Error(
                $"The {name} quad shader did not build; quads draw with the default shader"
            );
        return new Program(
            shader,
            Raylib.GetShaderLocation(shader, "mvp"),
            Raylib.GetShaderLocation(shader, "texture0")
        );
    }

    /// <summary>
    /// UnloadShader skips raylib's default shader, so a program that fell back to it may be passed
    /// too.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadShader(PlainShader.Shader);
        Raylib.UnloadShader(GreyShader.Shader);
    }
}
