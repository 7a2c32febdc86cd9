/*
 * Turns one shader variant into a linked GL program and a table of its active uniforms, so that a
 * draw fills them by location without looking up names. Build compiles both stages, links them,
 * reads the uniforms and then copies the built-in ones' locations into properties. Each table
 * entry also remembers the value last sent, which the mesh pass compares to skip repeated GL
 * calls; this holds because GL keeps uniform values in the program object. A failed compile or
 * link throws ShaderException after deleting the GL objects made on the way.
 */
using System.Numerics;
using System.Text;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>One compiled and linked variant of a shader, with its uniforms mapped to shader value ids.</summary>
internal sealed unsafe class GpuProgram
{
    /// <summary>Values the pass itself provides, not looked up among shader values.</summary>
    public enum Builtin : byte
    {
        /// <summary>
        /// The zero value: such a uniform is filled from the shader values by its Property instead.
        /// </summary>
        None,
        ViewProj,
        World,
        NormalMatrix,
        CameraPos,
        Bones,
        BoneCount,
    }

    /// <summary>
    /// A mutable struct kept in an array: take an element by ref, or changes to Known and the last
    /// values go to a copy and are lost.
    /// </summary>
    public struct Uniform
    {
        public int Location;
        public int Type;
        /// <summary>
        /// Array length as GL reports it, 1 for a uniform that is not an array.
        /// </summary>
        public int Size;
        /// <summary>
        /// Shader value id, or -1 for a built-in.
        /// </summary>
        public int Property;
        public Builtin Builtin;
        /// <summary>
        /// The unit a 2D sampler reads from, -1 for other types.
        /// </summary>
        public int TextureUnit;
        /// <summary>
        /// False until a first upload, so that a value equal to the zeroed LastVector or LastMatrix
        /// is still sent.
        /// </summary>
        public bool Known;
        /// <summary>
        /// A float uniform compares and stores only X.
        /// </summary>
        public Vector4 LastVector;
        public Matrix4x4 LastMatrix;
    }

    /// <summary>The pass whose view this program last received.</summary>
    public int PassStamp;

    public uint Id { get; private init; }
    public string Label { get; private init; } = "";
    public Uniform[] Uniforms { get; private init; } = [];

    /// <summary>Uniform components the variant uses (floats; a matrix is 16), as the linker reports them.</summary>
    public int Components { get; private init; }

    /// <summary>
    /// Stays -1 when the variant has no such uniform; GL ignores an upload to location -1.
    /// </summary>
    public int World { get; private set; } = -1;
    public int ViewProj { get; private set; } = -1;
    public int NormalMatrix { get; private set; } = -1;
    public int CameraPos { get; private set; } = -1;
    public int Bones { get; private set; } = -1;
    public int BoneCount { get; private set; } = -1;

    public static GpuProgram Build(ShaderSource source, int variant, int maxBones)
    {
        string label = source.Describe(variant);
        uint vs = Compile(
            label,
            Gl.VertexShader,
            source.Variant(true, variant, maxBones),
            source.Legend(true)
        );
        uint fs;
        // The vertex shader already exists here, so a fragment stage that fails must release it
        // before the exception goes on.
        try
        {
            fs = Compile(
                label,
                Gl.FragmentShader,
                source.Variant(false, variant, maxBones),
                source.Legend(false)
            );
        }
        catch
        {
            Gl.DeleteShader(vs);
            throw;
        }
        uint program = Gl.CreateProgram();
        Gl.AttachShader(program, vs);
        Gl.AttachShader(program, fs);
        Gl.LinkProgram(program);
        // GL only marks an attached shader for deletion and frees it with the program, so this is
        // right whether or not the link succeeded.
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
        int ok;
        Gl.GetProgramiv(program, Gl.LinkStatus, &ok);
        if (ok == 0)
        {
            // The log belongs to the program, so it is read before the program is deleted.
            string log = ProgramLog(program);
            Gl.DeleteProgram(program);
            throw new ShaderException(label, "link: " + log);
        }
        var p = new GpuProgram
        {
            Id = program,
            Label = label,
            Uniforms = ReadUniforms(program, out int components),
            Components = components,
        };
        p.IndexBuiltins();
        return p;
    }

    void IndexBuiltins()
    {
        for (int i = 0; i < Uniforms.Length; i++)
            switch (Uniforms[i].Builtin)
            {
                case Builtin.World:
                    World = Uniforms[i].Location;
                    break;
                case Builtin.ViewProj:
                    ViewProj = Uniforms[i].Location;
                    break;
                case Builtin.NormalMatrix:
                    NormalMatrix = Uniforms[i].Location;
                    break;
                case Builtin.CameraPos:
                    CameraPos = Uniforms[i].Location;
                    break;
                case Builtin.Bones:
                    Bones = Uniforms[i].Location;
                    break;
                case Builtin.BoneCount:
                    BoneCount = Uniforms[i].Location;
                    break;
            }
    }

    /// <summary>Forgets what was uploaded, after another program may have run under the same id.</summary>
    public void Forget()
    {
        // The next upload then sends values even if they equal the last ones. PassStamp can stay,
        // because the view matrix is also sent when its uniform is not Known.
        for (int i = 0; i < Uniforms.Length; i++)
            Uniforms[i].Known = false;
    }

    public void Delete() => Gl.DeleteProgram(Id);

    /// <summary>
    /// Returns a shader the caller must delete; on failure it deletes the shader itself and throws
    /// with the log.
    /// </summary>
    static uint Compile(string label, int stage, string text, string legend)
    {
        uint shader = Gl.CreateShader(stage);
        var bytes = Encoding.UTF8.GetBytes(text);
        fixed (byte* p = bytes)
        {
            // GL gets the byte length explicitly, so the text needs no terminating zero.
            byte* ptr = p;
            int length = bytes.Length;
            Gl.ShaderSource(shader, 1, &ptr, &length);
        }
        Gl.CompileShader(shader);
        int ok;
        Gl.GetShaderiv(shader, Gl.CompileStatus, &ok);
        if (ok != 0)
            return shader;
        int size;
        Gl.GetShaderiv(shader, Gl.InfoLogLength, &size);
        // At least one byte, since fixed on an empty array gives a null pointer. The call below
        // then overwrites size with the characters written, without the terminator.
        var log = new byte[Math.Max(size, 1)];
        fixed (byte* l = log)
            Gl.GetShaderInfoLog(shader, log.Length, &size, l);
        Gl.DeleteShader(shader);
        string which = stage == Gl.VertexShader ? "vertex" : "fragment";
        throw new ShaderException(
            label,
            $"{which} stage (sources {legend}): {Encoding.UTF8.GetString(log, 0, Math.Max(0, size)).Trim()}"
        );
    }

    static string ProgramLog(uint program)
    {
        int size;
        Gl.GetProgramiv(program, Gl.InfoLogLength, &size);
        var log = new byte[Math.Max(size, 1)];
        fixed (byte* l = log)
            Gl.GetProgramInfoLog(program, log.Length, &size, l);
        return Encoding.UTF8.GetString(log, 0, Math.Max(0, size)).Trim();
    }

    static Uniform[] ReadUniforms(uint program, out int components)
    {
        int count;
        Gl.GetProgramiv(program, Gl.ActiveUniforms, &count);
        var list = new List<Uniform>(count);
        var name = new byte[256];
        int units = 0;
        components = 0;
        for (uint i = 0; i < count; i++)
        {
            int length,
                size,
                type;
            fixed (byte* n = name)
            {
                Gl.GetActiveUniform(program, i, name.Length, &length, &size, &type, n);
                string text = Encoding.ASCII.GetString(name, 0, length);
                // GL names an array by its first element: "_Bones[0]" must become "_Bones" to
                // match the names below and the shader value ids.
                if (text.EndsWith("[0]", StringComparison.Ordinal))
                    text = text[..^3];
                int location;
                fixed (byte* q = Encoding.ASCII.GetBytes(text + "\0"))
                    location = Gl.GetUniformLocation(program, q);
                // An active uniform without a location, such as a member of a uniform block,
                // cannot be set by these calls.
                if (location < 0)
                    continue;
                // A vec4 array of 30 elements adds 30 * 4 = 120.
                components += size * ComponentsOf(type);
                var builtin = text switch
                {
                    "_ViewProj" => Builtin.ViewProj,
                    "_World" => Builtin.World,
                    "_NormalMatrix" => Builtin.NormalMatrix,
                    "_CameraPos" => Builtin.CameraPos,
                    "_Bones" => Builtin.Bones,
                    "_BoneCount" => Builtin.BoneCount,
                    _ => Builtin.None,
                };
                // Units are numbered in the order the samplers are met, from 0, so two samplers in
                // one program never share one.
                list.Add(
                    new Uniform
                    {
                        Location = location,
                        Type = type,
                        Size = size,
                        Builtin = builtin,
                        Property = builtin == Builtin.None ? ShaderProperty.Id(text) : -1,
                        TextureUnit = type == Gl.Sampler2D ? units++ : -1,
                    }
                );
            }
        }
        return [.. list];
    }

    /// <summary>
    /// A sampler holds no float data and counts 0; a type not listed, such as float or int, counts
    /// 1.
    /// </summary>
    static int ComponentsOf(int type) =>
        type switch
        {
            Gl.FloatVec2 => 2,
            Gl.FloatVec3 => 3,
            Gl.FloatVec4 => 4,
            Gl.FloatMat3 => 9,
            Gl.FloatMat4 => 16,
            Gl.Sampler2D => 0,
            _ => 1,
        };
}
