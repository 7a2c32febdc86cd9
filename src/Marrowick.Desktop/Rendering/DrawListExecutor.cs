using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Raylib_cs;

namespace Marrowick.Desktop.Rendering;

/// <summary>Executes a draw list in order: passes, quad runs and mesh runs, in premultiplied alpha throughout.</summary>
public sealed unsafe partial class DrawListExecutor : IDisposable
{
    /// <summary>The ink of the bars around the game area, #14101f.</summary>
    public static readonly Colour Ink = new(0x14 / 255f, 0x10 / 255f, 0x1f / 255f);

    static readonly PassInfo WholeScreen = new()
    {
        ViewProjection = Matrix4x4.CreateOrthographicOffCenter(
            0,
            Letterbox.GameWidth,
            0,
            Letterbox.GameHeight,
            -1000,
            1000
        ),
        Viewport = new RectF(0, 0, Letterbox.GameWidth, Letterbox.GameHeight),
    };

    readonly QuadBatch batch = new();
    readonly QuadShaders shaders = new();
    readonly uint white = Rlgl.GetTextureIdDefault();

    // What this executor last set, so that a run only changes what differs. Reset after a mesh run.
    PassInfo pass;
    PixelRect passPixels;
    Letterbox box;
    uint boundShader,
        boundTexture;
    Engine.Rendering.BlendMode? boundBlend;
    bool covered;
    PixelRect? boundScissor;
    bool meshRunOpen;
    int meshRuns;

    // Whether the pass's pixels hold anything but its clear: what was there before, or what it drew since.
    bool passTouched;
    int passSerial,
        plainMatrixPass = -1,
        greyMatrixPass = -1;

    public PageTextures Pages { get; } = new();

    /// <summary>Draws the 3D commands; none draws nothing.</summary>
    public IMeshPass? MeshPass { get; set; }

    /// <summary>GPU copies of meshes freed because the scenes that drew them unloaded, since the executor was made.</summary>
    public int LeftMeshesFreed { get; private set; }

    /// <summary>Quad runs and mesh draws of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    public void Execute(DrawList list, in Letterbox letterbox)
    {
        box = letterbox;
        covered = list.Covered;
        LastDrawCalls = 0;
        meshRuns = 0;
        // The unloaded scenes' meshes go first, so that their GPU copies are not kept a moment longer.
        if (list.LeftMeshes.Count > 0)
            LeftMeshesFreed += MeshPass?.Forget(list.LeftMeshes) ?? 0;
        Pages.Sync(list.Pages);
        batch.Upload(list.Vertices);
        // Raylib's own batch may hold nothing of ours, but must not flush into our state later.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        ClearWindow(list.Background);
        BeginPass(WholeScreen);
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Pass:
                    EndMeshRun();
                    BeginPass(command.Pass);
                    break;
                case DrawCommandKind.Quads:
                    EndMeshRun();
                    DrawQuads(command);
                    break;
                case DrawCommandKind.Mesh:
                    if (!meshRunOpen)
                        BeginMeshRun(commands, i);
                    DrawMesh(command.Mesh);
                    break;
            }
        }
        EndMeshRun();
        Restore();
    }

    void ClearWindow(Colour background)
    {
        Rlgl.DisableScissorTest();
        boundScissor = null;
        Rlgl.Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        ClearColour(Ink.ToPremultiplied());
        Rlgl.ClearScreenBuffers();
        Scissor(box.Game);
        // The list's background is premultiplied already.
        ClearColour(Pack(background));
        Rlgl.ClearScreenBuffers();
    }

    void BeginPass(in PassInfo next)
    {
        pass = next;
        passSerial++;
        passPixels = box.ToPixels(next.Viewport).Intersect(box.Game);
        passTouched = !next.ClearColour;
        Rlgl.Viewport(passPixels.X, passPixels.Y, passPixels.Width, passPixels.Height);
        Scissor(passPixels);
        if (next.ClearColour || next.ClearDepth)
        {
            ClearColour(Pack(next.ClearWith));
            // A clear honours the write masks: mask out what the pass keeps.
            if (!next.ClearColour)
                Rlgl.ColorMask(false, false, false, false);
            if (next.ClearDepth)
                Rlgl.EnableDepthMask();
            else
                Rlgl.DisableDepthMask();
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        // Quads test depth in a pass that has it, and never write it: they are drawn back to front.
        if (next.Depth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
    }

    internal static uint Pack(Colour premultiplied)
    {
        static uint B(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return B(premultiplied.R)
            | B(premultiplied.G) << 8
            | B(premultiplied.B) << 16
            | B(premultiplied.A) << 24;
    }

    internal static void ClearColour(uint rgba) =>
        Rlgl.ClearColor((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));

    void Scissor(in PixelRect rect)
    {
        if (boundScissor == rect)
            return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(rect.X, rect.Y, rect.Width, rect.Height);
        boundScissor = rect;
    }

    void Restore()
    {
        batch.Unbind();
        Rlgl.DisableShader();
        Rlgl.DisableTexture();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        Forget();
    }

    void Forget()
    {
        boundShader = 0;
        boundTexture = 0;
        boundBlend = null;
        boundScissor = null;
    }

    public void Dispose()
    {
        batch.Dispose();
        shaders.Dispose();
        Pages.Dispose();
    }
}
