using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// A copy of the colour a mesh run left in a region of the window, to be put back in a later frame.
/// </summary>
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

    /// <summary>False once the driver refused the copy; it is not tried again.</summary>
    public bool Works { get; private set; } = true;

    /// <summary>Whether the copy holds <paramref name="region"/>.</summary>
    public bool Holds(in PixelRect region) => Works && texture != 0 && held == region;

    /// <summary>Copies <paramref name="region"/> of the window; the scissor test is on afterwards.</summary>
    public void Take(in PixelRect region)
    {
        if (!Works)
            return;
        Ensure(region.Width, region.Height);
        Gl.GetError();
        Gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        // The window's scissor would cut the copy, which starts at the corner.
        Gl.Disable(Gl.ScissorTest);
        Blit(region.X, region.Y, 0, 0, region.Width, region.Height);
        Gl.Enable(Gl.ScissorTest);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        held = region;
        if (Gl.GetError() is var error and not 0)
        {
            // A window format the copy cannot take is the likely cause; the run is simply drawn.
            Works = false;
            Log.Warning(
                $"The 3D copy is refused by the driver (GL error 0x{error:x}); scenes are drawn each frame"
            );
        }
    }

    /// <summary>Puts the copy back where it was taken.</summary>
    public void Put()
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Blit(0, 0, held.X, held.Y, held.Width, held.Height);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
    }

    /// <summary>Copies <paramref name="part"/> of the window, inside the region held, into the copy.</summary>
    public void TakePart(in PixelRect part)
    {
        if (!Works || texture == 0)
            return;
        Gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        Gl.Disable(Gl.ScissorTest);
        Blit(part.X, part.Y, part.X - held.X, part.Y - held.Y, part.Width, part.Height);
        Gl.Enable(Gl.ScissorTest);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
    }

    /// <summary>Puts back the part of <paramref name="outer"/> that lies outside <paramref name="inner"/>.</summary>
    public void PutRim(in PixelRect outer, in PixelRect inner)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        int x1 = outer.X + outer.Width,
            y1 = outer.Y + outer.Height;
        int ix1 = inner.X + inner.Width,
            iy1 = inner.Y + inner.Height;
        if (inner.Width <= 0 || inner.Height <= 0)
            PutPart(outer.X, outer.Y, outer.Width, outer.Height);
        else
        {
            PutPart(outer.X, outer.Y, outer.Width, inner.Y - outer.Y);
            PutPart(outer.X, iy1, outer.Width, y1 - iy1);
            PutPart(outer.X, inner.Y, inner.X - outer.X, inner.Height);
            PutPart(ix1, inner.Y, x1 - ix1, inner.Height);
        }
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
    }

    void PutPart(int x, int y, int w, int h)
    {
        if (w > 0 && h > 0)
            Blit(x - held.X, y - held.Y, x, y, w, h);
    }

    void Blit(int fromX, int fromY, int toX, int toY, int w, int h) =>
        Gl.BlitFramebuffer(
            fromX,
            fromY,
            fromX + w,
            fromY + h,
            toX,
            toY,
            toX + w,
            toY + h,
            (uint)Gl.ColorBufferBit,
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
        if (Gl.CheckFramebufferStatus(Gl.DrawFramebuffer) != Gl.FramebufferComplete)
        {
            Works = false;
            Log.Warning("The 3D copy could not be made; scenes are drawn each frame");
        }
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
