/*
 * Draws single entries of the mesh pass, both the mesh itself and its outline hull. DrawEntry
 * picks the program variant, sets blending, depth and culling, puts the program in use, uploads
 * its uniforms and then issues the draw. The fields current and blend mirror what was last set, so
 * that neighbouring draws with the same state skip the GL calls; code that may bind another
 * program has to clear current. RestoreState hands the context back to rlgl's 2D drawing.
 */
using System.Numerics;
using Marrowick.Engine.Rendering.ThreeD;
using Raylib_cs;

namespace Marrowick.Desktop.Rendering3D;

public sealed unsafe partial class MeshPass
{
    static readonly int OutlineOn = ShaderKeyword.Id("FANCY_OUTLINE_ENABLED");
    static readonly int OutlineWidth = ShaderProperty.Id("_OutlineWidth");
    static readonly int OutlineIntensity = ShaderProperty.Id("_OutlineIntensity");
    static readonly int OutlineColour = ShaderProperty.Id("Drusk_EnemyOutlineColor");

    /// <summary>
    /// Twelve floats a bone, three vec4 rows, refilled for each skinned draw that uploads bones.
    /// </summary>
    readonly float[] boneRows = new float[Skinning.MaxBones * 12];
    /// <summary>
    /// Null when the bound program is not known, which makes the next Use bind again.
    /// </summary>
    GpuProgram? current;
    MaterialBlend blend;

    void DrawEntry(ref Entry e, ShaderGlobals globals, bool hull)
    {
        var values = new ShaderValues(globals, e.Material, e.Block);
        // With hull set the family must have an Outline; DrawHullIfAny checks that before it
        // calls.
        var family = hull ? e.Family.Outline! : e.Family;
        int variant = family.VariantOf(values.Keywords, e.Gpu.Skinned);
        // Without a program for this variant the entry is skipped, before any state is touched.
        var program = family.Get(variant);
        if (program == null)
            return;
        // A hull blends over the scene and leaves the depth buffer alone, whatever its material
        // says. A pass without depth turns off both test and write for every entry.
        var state = new DrawState(
            hull ? MaterialBlend.Transparent : e.Material.Blend,
            e.Material.DepthTest && pass.Depth,
            !hull && e.Material.DepthWrite && pass.Depth,
            // The hull shows its inside: cull what faces the camera.
            FacesCulled(hull ? CullMode.Front : e.Material.Cull, e.Mirrored)
        );
        SetBlend(state.Blend);
        SetDepth(state.DepthTest, state.DepthWrite);
        SetCull(state.Culled);
        // After the blend: rlgl may flush its batch there, which binds its own program.
        Use(program);
        // Needs the program in use, because glUniform calls write to the bound program.
        Upload(program, ref e, values);
        e.Gpu.Bind();
        e.Gpu.Draw();
        DrawCalls++;
        if (warming)
            WarmSwitches(ref e, values, family, variant, state);
    }

    // The pipeline state of one draw besides its program: blending, depth, and which faces GL culls, if any.
    readonly record struct DrawState(
        MaterialBlend Blend,
        bool DepthTest,
        bool DepthWrite,
        int Culled
    );

    /// <summary>
    /// Tests the values first, so that an outline which would not be visible costs no draw.
    /// </summary>
    void DrawHullIfAny(ref Entry e, ShaderGlobals globals)
    {
        if (e.Family.Outline == null)
            return;
        if (HullShows(new ShaderValues(globals, e.Material, e.Block)))
            DrawEntry(ref e, globals, hull: true);
    }

    /// <summary>
    /// Any one of these at zero leaves nothing to see: no width, no intensity or a fully
    /// transparent colour.
    /// </summary>
    static bool HullShows(in ShaderValues values) =>
        values.IsKeywordEnabled(OutlineOn)
        && values.GetFloat(OutlineWidth) > 0f
        && values.GetFloat(OutlineIntensity) > 0f
        && values.GetVector(OutlineColour).W > 0f;

    void Use(GpuProgram program)
    {
        if (current == program)
            return;
        Gl.UseProgram(program.Id);
        current = program;
    }

    void SetBlend(MaterialBlend mode)
    {
        if (mode == blend)
            return;
        blend = mode;
        // The rlgl calls below may bind another program, so the next Use must not trust the cached
        // one.
        current = null;
        if (mode == MaterialBlend.Opaque)
        {
            Rlgl.DisableColorBlend();
            return;
        }
        Rlgl.EnableColorBlend();
        // With s the source and d what is already drawn: additive gives s + d, multiply s * d, and
        // the default s + d * (1 - alpha), which takes colours already multiplied by their alpha.
        // There, 0.5 at alpha 0.5 over 1 gives 0.5 + 0.5 = 1.
        switch (mode)
        {
            case MaterialBlend.Additive:
                Rlgl.SetBlendFactors(Gl.One, Gl.One, Gl.FuncAdd);
                break;
            case MaterialBlend.Multiply:
                Rlgl.SetBlendFactors(Gl.DstColor, Gl.Zero, Gl.FuncAdd);
                break;
            default:
                Rlgl.SetBlendFactors(Gl.One, Gl.OneMinusSrcAlpha, Gl.FuncAdd);
                break;
        }
        // SetBlendFactors only stores the factors; choosing Custom applies them, so it comes last.
        Rlgl.SetBlendMode(BlendMode.Custom);
    }

    static void SetDepth(bool test, bool write)
    {
        if (test)
            Gl.Enable(Gl.DepthTest);
        else
            Gl.Disable(Gl.DepthTest);
        // With the depth test disabled GL writes no depth, whatever this mask says.
        Gl.DepthMask(write ? (byte)1 : (byte)0);
    }

    // Our front faces wind clockwise, which GL calls back faces: culling our back means culling its front.
    static int FacesCulled(CullMode mode, bool mirrored)
    {
        if (mode == CullMode.Off)
            return 0;
        bool cullOurBack = mode == CullMode.Back;
        // Mirroring reverses the winding and so swaps the face. Back culls Gl.Front, or Gl.Back
        // when mirrored; Front, as a hull uses, culls Gl.Back, or Gl.Front when mirrored.
        return cullOurBack != mirrored ? Gl.Front : Gl.Back;
    }

    // What GL culls: none (0), or its front or back faces.
    static void SetCull(int faces)
    {
        if (faces == 0)
        {
            Gl.Disable(Gl.CullFace);
            return;
        }
        Gl.Enable(Gl.CullFace);
        Gl.CullFaceMode(faces);
    }

    void RestoreState()
    {
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.Disable(Gl.DepthTest);
        // A depth clear obeys the mask too, so leaving it off would keep later clears from
        // working.
        Gl.DepthMask(1);
        Gl.Enable(Gl.CullFace);
        Gl.CullFaceMode(Gl.Back);
        Rlgl.EnableColorBlend();
        current = null;
    }

    void Upload(GpuProgram program, ref Entry e, in ShaderValues values)
    {
        // The view matrix is the same for a whole pass, so each program receives it once per pass,
        // or again after Forget.
        bool newPass = program.PassStamp != passStamp;
        program.PassStamp = passStamp;
        var uniforms = program.Uniforms;
        for (int i = 0; i < uniforms.Length; i++)
        {
            ref var u = ref uniforms[i];
            switch (u.Builtin)
            {
                case GpuProgram.Builtin.ViewProj:
                    if (newPass || !u.Known)
                        SetMatrix(ref u, pass.ViewProjection, force: true);
                    continue;
                case GpuProgram.Builtin.CameraPos:
                    SetVector(ref u, cameraPos);
                    continue;
                case GpuProgram.Builtin.World:
                    SetMatrix(ref u, e.Draw.World, force: false);
                    continue;
                case GpuProgram.Builtin.NormalMatrix:
                    // The inverse transpose keeps normals perpendicular to surfaces under uneven
                    // scale: a world scale of (2, 1, 1) becomes (0.5, 1, 1) for normals.
                    Matrix4x4.Invert(e.Draw.World, out var inverse);
                    SetMatrix(ref u, Matrix4x4.Transpose(inverse), force: false);
                    continue;
                case GpuProgram.Builtin.Bones:
                    UploadBones(u.Location, e.Draw);
                    continue;
                case GpuProgram.Builtin.BoneCount:
                    // The same limit as in UploadBones, so the shader is not told of more bones
                    // than were sent; without a bone array it is 0.
                    Gl.Uniform1i(
                        u.Location,
                        Math.Min(
                            e.Draw.BoneCount,
                            Math.Min(Skinning.MaxBones, e.Draw.Bones?.Length ?? 0)
                        )
                    );
                    continue;
            }
            switch (u.Type)
            {
                case Gl.Float:
                    var f = values.GetFloat(u.Property);
                    if (!u.Known || u.LastVector.X != f)
                    {
                        Gl.Uniform1f(u.Location, f);
                        u.LastVector.X = f;
                        u.Known = true;
                    }
                    break;
                case Gl.Int:
                    // Sent on every draw without a comparison; the cast drops the fraction, so 2.9
                    // becomes 2.
                    Gl.Uniform1i(u.Location, (int)values.GetFloat(u.Property));
                    break;
                case Gl.FloatVec4:
                case Gl.FloatVec3:
                case Gl.FloatVec2:
                    SetVector(ref u, values.GetVector(u.Property));
                    break;
                case Gl.FloatMat4:
                    SetMatrix(ref u, values.GetMatrix(u.Property), force: false);
                    break;
                case Gl.Sampler2D:
                    var page = values.GetTexture(u.Property);
                    // A property without a texture samples rlgl's default, a single white pixel,
                    // which leaves a multiplied colour unchanged.
                    uint tex =
                        page == null
                            ? Rlgl.GetTextureIdDefault()
                            : (textures?.TextureOf(page) ?? 0);
                    // Texture bindings belong to the context and other draws change them, so they
                    // are made each time. The sampler's unit number is stored in the program and
                    // needs sending only once.
                    Gl.ActiveTexture(Gl.Texture0 + u.TextureUnit);
                    Gl.BindTexture(Gl.Texture2D, tex);
                    if (!u.Known)
                    {
                        Gl.Uniform1i(u.Location, u.TextureUnit);
                        u.Known = true;
                    }
                    break;
            }
        }
    }

    // A vec2 or vec3 takes the first components of the four-float value.
    static void SetVector(ref GpuProgram.Uniform u, Vector4 v)
    {
        // All four components are compared, so a change in one that a vec2 or vec3 drops still
        // causes an upload.
        if (u.Known && u.LastVector == v)
            return;
        if (u.Type == Gl.FloatVec3)
            Gl.Uniform3fv(u.Location, 1, (float*)&v);
        else if (u.Type == Gl.FloatVec2)
            Gl.Uniform2fv(u.Location, 1, (float*)&v);
        else
            Gl.Uniform4fv(u.Location, 1, (float*)&v);
        u.LastVector = v;
        u.Known = true;
    }

    static void SetMatrix(ref GpuProgram.Uniform u, in Matrix4x4 m, bool force)
    {
        if (!force && u.Known && u.LastMatrix == m)
            return;
        // A local copy has a fixed address on the stack, which the in parameter does not offer
        // without pinning.
        var copy = m;
        // Uploaded as laid out in memory: GL reads it as the transpose, so column vectors work as usual.
        Gl.UniformMatrix4fv(u.Location, 1, 0, (float*)&copy);
        u.LastMatrix = m;
        u.Known = true;
    }

    void UploadBones(int location, in Marrowick.Engine.Rendering.MeshDraw draw)
    {
        var bones = draw.Bones;
        if (bones == null)
            return;
        // Limited by the draw's count, the array's length and the room in boneRows; whichever is
        // smallest wins.
        int n = Math.Min(draw.BoneCount, Math.Min(bones.Length, Skinning.MaxBones));
        for (int b = 0; b < n; b++)
        {
            // Each row gathers one column of the matrix, so its dot product with (x, y, z, 1)
            // gives one output coordinate, with the translation in the fourth float. The matrix's
            // last column is left out, which takes it to be (0, 0, 0, 1). Bone 2 starts at float
            // 24.
            ref readonly var m = ref bones[b];
            int o = b * 12;
            boneRows[o] = m.M11;
            boneRows[o + 1] = m.M21;
            boneRows[o + 2] = m.M31;
            boneRows[o + 3] = m.M41;
            boneRows[o + 4] = m.M12;
            boneRows[o + 5] = m.M22;
            boneRows[o + 6] = m.M32;
            boneRows[o + 7] = m.M42;
            boneRows[o + 8] = m.M13;
            boneRows[o + 9] = m.M23;
            boneRows[o + 10] = m.M33;
            boneRows[o + 11] = m.M43;
        }
        // The count is in vec4s, three a bone: 20 bones send 60. Only the filled part goes up;
        // what an earlier draw left behind it stays unread.
        fixed (float* p = boneRows)
            Gl.Uniform4fv(location, n * 3, p);
    }
}
