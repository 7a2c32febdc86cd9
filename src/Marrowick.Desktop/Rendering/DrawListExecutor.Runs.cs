using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Raylib_cs;

namespace Marrowick.Desktop.Rendering;

public sealed unsafe partial class DrawListExecutor
{
    void DrawQuads(in DrawCommand command)
    {
        uint texture = command.Texture == 0 ? white : Pages.TextureOfId(command.Texture);
        if (texture == 0 || command.Count == 0)
            return;
        var state = command.State;
        var clip = state.Clipped ? box.ToPixels(state.Clip).Intersect(passPixels) : passPixels;
        if (clip.Width == 0 || clip.Height == 0)
            return;
        Scissor(clip);
        UseBlend(state.Blend);
        UseShader(state.Effect == QuadEffect.Grey ? shaders.GreyShader : shaders.PlainShader);
        if (boundTexture != texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }
        batch.Draw(command.First, command.Count);
        LastDrawCalls++;
        passTouched = true;
    }

    void UseShader(in QuadShaders.Program program)
    {
        if (boundShader != program.Id)
        {
            Rlgl.EnableShader(program.Id);
            batch.Bind();
            int unit = 0;
            Rlgl.SetUniform(program.Sampler, &unit, (int)ShaderUniformDataType.Int, 1);
            boundShader = program.Id;
        }
        // Uniforms stay with their program, so each program takes a pass's matrix once.
        ref int taken = ref program.Id == shaders.GreyShader.Id
            ? ref greyMatrixPass
            : ref plainMatrixPass;
        if (taken == passSerial)
            return;
        // Raylib's matrix upload reads the transpose of System.Numerics' memory order, which this undoes.
        Rlgl.SetUniformMatrix(program.Mvp, Matrix4x4.Transpose(pass.ViewProjection));
        taken = passSerial;
    }

    void UseBlend(Engine.Rendering.BlendMode blend)
    {
        if (boundBlend == blend)
            return;
        // Raylib flushes its own batch on a blend change, and that unbinds the program and vertex array.
        boundShader = 0;
        if (blend == Engine.Rendering.BlendMode.Additive)
        {
            Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ONE, Rlgl.FUNC_ADD);
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
        }
        else
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        boundBlend = blend;
    }

    void BeginMeshRun(IReadOnlyList<DrawCommand> commands, int first)
    {
        if (MeshPass == null)
            return;
        batch.Unbind();
        Rlgl.DisableShader();
        Scissor(passPixels);
        var run = new MeshRun(
            !passTouched,
            DepthReadAfter(commands, first, pass),
            meshRuns++,
            covered
        );
        MeshPass.Begin(pass, passPixels, Pages, run);
        meshRunOpen = true;
    }

    void DrawMesh(in MeshDraw mesh)
    {
        if (MeshPass == null)
            return;
        MeshPass.Draw(mesh);
        LastDrawCalls++;
    }

    /// <summary>
    /// Whether anything after the mesh run that starts at <paramref name="first"/> tests the depth it leaves: quads
    /// later in a pass with depth, or a later pass with depth that does not clear it first. A pass that clears depth
    /// over part of the run's view tests only its own, since it draws only there.
    /// </summary>
    public static bool DepthReadAfter(
        IReadOnlyList<DrawCommand> commands,
        int first,
        in PassInfo current
    )
    {
        bool depth = current.Depth;
        int i = first;
        while (i < commands.Count && commands[i].Kind == DrawCommandKind.Mesh)
            i++;
        for (; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.Pass)
            {
                // A clear over less than the run's view leaves some of its depth for later passes.
                if (c.Pass.ClearDepth && Covers(c.Pass.Viewport, current.Viewport))
                    return false;
                // Such a pass draws only inside its own view, which it cleared: it tests nothing the run left (the
                // hero's stand over the valley, in the list's window). A later pass may still.
                depth = c.Pass.Depth && !c.Pass.ClearDepth;
            }
            else if (depth)
                return true;
        }
        return false;
    }

    static bool Covers(in RectF outer, in RectF inner) =>
        outer.X <= inner.X
        && outer.Y <= inner.Y
        && outer.XMax >= inner.XMax
        && outer.YMax >= inner.YMax;

    void EndMeshRun()
    {
        if (!meshRunOpen)
            return;
        MeshPass!.End();
        meshRunOpen = false;
        passTouched = true;
        // The mesh pass owned the GL state; take nothing for granted, and set the pass's view again.
        Forget();
        Rlgl.Viewport(passPixels.X, passPixels.Y, passPixels.Width, passPixels.Height);
        Scissor(passPixels);
        Rlgl.DisableBackfaceCulling();
        if (pass.Depth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
    }
}
