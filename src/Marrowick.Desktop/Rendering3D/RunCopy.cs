using Marrowick.Desktop.Rendering;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>A copy of what one mesh run left in a region of the window, to be put back in a later frame.</summary>
/// <remarks>
/// Blits, not draws: under software GL a blit is a memory copy, while redrawing the run shades every vertex on the
/// calling thread.
/// </remarks>
internal sealed unsafe class RunCopy : IDisposable
{
    uint framebuffer,
        texture;
    int width,
        height;
    PixelRect held;

    /// <summary>Whether the copy holds <paramref name="region"/>.</summary>
    public bool Holds(in PixelRect region) => texture != 0 && held == region;

    /// <summary>Copies <paramref name="region"/> of the window (within the scissor in force).</summary>
    public void Take(in PixelRect region)
    {
        Ensure(region.Width, region.Height);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        Gl.Disable(Gl.ScissorTest);
        Blit(region.X, region.Y, 0, 0, region.Width, region.Height);
        Gl.Enable(Gl.ScissorTest);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        held = region;
    }

    /// <summary>Puts the copy back where it was taken.</summary>
    public void Put()
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Blit(0, 0, held.X, held.Y, held.Width, held.Height);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
    }

    /// <summary>Forgets what the copy holds.</summary>
    public void Forget() => held = default;

    static void Blit(int fromX, int fromY, int toX, int toY, int w, int h) =>
        Gl.BlitFramebuffer(
            fromX,
            fromY,
            fromX + w,
            fromY + h,
            toX,
            toY,
            toX + w,
            toY + h,
            Gl.ColorBufferBit,
            Gl.Nearest
        );

    // The copy grows to the largest region asked for and stays.
    void Ensure(int w, int h)
    {
        if (texture != 0 && w <= width && h <= height)
            return;
        width = Math.Max(w, width);
        height = Math.Max(h, height);
        if (texture == 0)
        {
            uint t,
                f;
            Gl.GenTextures(1, &t);
            Gl.GenFramebuffers(1, &f);
            texture = t;
            framebuffer = f;
        }
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Nearest);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Nearest);
        Gl.BindTexture(Gl.Texture2D, 0);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.DrawFramebuffer, Gl.ColorAttachment0, Gl.Texture2D, texture, 0);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
    }

    public void Dispose()
    {
        if (texture == 0)
            return;
        uint t = texture,
            f = framebuffer;
        Gl.DeleteFramebuffers(1, &f);
        Gl.DeleteTextures(1, &t);
        texture = framebuffer = 0;
    }
}
