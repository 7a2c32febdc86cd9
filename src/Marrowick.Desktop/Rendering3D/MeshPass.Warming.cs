using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

// A software driver builds a program's machine code for each pipeline state it first draws it in, 150-300 ms for
// the lit skinned variants. What a scene draws under the loading canvas is built then; the keywords that play
// switches (an enemy's dissolve, the lights of a skill) would build theirs in the frame that first shows them. So
// under a cover every draw is also made once in each variant its switched keywords lead to, into one pixel, with
// the same mesh, values, textures and state.
public sealed unsafe partial class MeshPass
{
    readonly HashSet<Warmed> warmed = new();
    bool warming,
        warmedInRun;

    // A program's variants are warmed once for the pass's life in each state they are drawn in, whichever of them
    // was drawn first. The textures' formats and filters are left out: the shaders that switch keywords sample none.
    readonly record struct Warmed(ShaderFamily Family, int Unswitched, DrawState State);

    void WarmSwitches(
        ref Entry e,
        in ShaderValues values,
        ShaderFamily family,
        int variant,
        DrawState state
    )
    {
        int switched = family.Source.Switched;
        if (
            switched == 0
            || viewport.Width <= 0
            || viewport.Height <= 0
            || !warmed.Add(new(family, variant & ~switched, state))
        )
            return;
        Gl.Scissor(viewport.X, viewport.Y, 1, 1);
        // Every other combination of the switched bits: each non-empty subset, flipped.
        for (int flip = switched; flip != 0; flip = (flip - 1) & switched)
        {
            var program = family.Get(variant ^ flip);
            if (program == null)
                continue;
            Use(program);
            Upload(program, ref e, values);
            e.Gpu.Draw();
            DrawCalls++;
            warmedInRun = true;
        }
        Gl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }
}
