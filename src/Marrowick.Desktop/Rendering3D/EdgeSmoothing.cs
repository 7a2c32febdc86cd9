using Marrowick.Desktop.Rendering;
using Raylib_cs;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// Smooths the stair-stepped edges of what a mesh run drew: copies the region of the back buffer into a texture and
/// draws it back through the edge shader, one triangle and one draw call.
/// </summary>
/// <remarks>
/// Multisampling would do this better, but it would also take in the interface unless drawn off screen, and under
/// software GL 4x costs more than this pass (whose cost there is the copy's wait and one more full pass, not the
/// filter). Only the pixels meshes cover are touched when asked (<c>masked</c>), so a panel or text already drawn
/// under a model stays sharp.
/// </remarks>
internal sealed unsafe class EdgeSmoothing : IDisposable
{
    // Just in front of the far plane: a "greater" test passes only where something nearer than the clear was drawn.
    const float MaskDepth = 0.999995f;

    readonly GpuProgram program;
    readonly int copyAt,
        originAt,
        texelAt,
        lastAt,
        depthAt;
    uint texture,
        emptyArray;
    int width,
        height;

    public EdgeSmoothing(GpuProgram program)
    {
        this.program = program;
        copyAt = Location("_Copy");
        originAt = Location("_Origin");
        texelAt = Location("_Texel");
        lastAt = Location("_Last");
        depthAt = Location("_Depth");
    }

    /// <summary>Smooths <paramref name="region"/> (window pixels, inside the viewport and scissor in force).</summary>
    /// <param name="masked">Only where depth was written since the clear; otherwise every pixel of the region.</param>
    public void Apply(in PixelRect region, bool masked)
    {
        if (region.Width < 2 || region.Height < 2)
            return;
        Ensure(region.Width, region.Height);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.CopyTexSubImage2D(
            Gl.Texture2D,
            0,
            0,
            0,
            region.X,
            region.Y,
            region.Width,
            region.Height
        );
        Rlgl.DisableColorBlend();
        Gl.Disable(Gl.CullFace);
        int depthFunction = 0;
        if (masked)
        {
            depthFunction = Gl.Integer(Gl.DepthFunc);
            Gl.Enable(Gl.DepthTest);
            Gl.DepthFunction(Gl.Greater);
        }
        else
            Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(0);
        // Alpha is written back as copied: a colour mask would make software GL read every pixel back first.
        Gl.UseProgram(program.Id);
        Gl.Uniform1i(copyAt, 0);
        Gl.Uniform2i(originAt, region.X, region.Y);
        Gl.Uniform2f(texelAt, 1f / width, 1f / height);
        Gl.Uniform2i(lastAt, region.Width - 1, region.Height - 1);
        Gl.Uniform1f(depthAt, masked ? MaskDepth * 2f - 1f : 0f);
        Gl.BindVertexArray(emptyArray);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        if (masked)
            Gl.DepthFunction(depthFunction);
    }

    public void Dispose()
    {
        if (texture != 0)
        {
            uint t = texture;
            Gl.DeleteTextures(1, &t);
            texture = 0;
        }
        if (emptyArray != 0)
        {
            uint a = emptyArray;
            Gl.DeleteVertexArrays(1, &a);
            emptyArray = 0;
        }
    }

    // The copy grows to the largest region asked for and stays; a smaller region uses its lower left part.
    void Ensure(int w, int h)
    {
        if (emptyArray == 0)
        {
            uint a;
            Gl.GenVertexArrays(1, &a);
            emptyArray = a;
        }
        if (texture != 0 && w <= width && h <= height)
            return;
        width = Math.Max(w, width);
        height = Math.Max(h, height);
        if (texture == 0)
        {
            uint t;
            Gl.GenTextures(1, &t);
            texture = t;
        }
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, Gl.ClampToEdge);
    }

    int Location(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
            return Gl.GetUniformLocation(program.Id, p);
    }
}
