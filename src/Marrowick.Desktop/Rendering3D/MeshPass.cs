using System.Numerics;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Raylib_cs;
using Material = Marrowick.Engine.Rendering.ThreeD.Material;
using Mesh = Marrowick.Engine.Rendering.ThreeD.Mesh;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// Draws the mesh commands of one pass on the GPU: uploads meshes when their version changes, resolves
/// shader values (property block over material over globals), and draws opaque things front to back,
/// then outline hulls, then transparent things back to front.
/// </summary>
/// <remarks>
/// <see cref="Draw"/> only queues; <see cref="End"/> draws, so a host that mixes quads into the same pass
/// ends the mesh pass before them. Empty meshes, skinned meshes without bones and singular transforms draw
/// nothing. Allocates nothing in a steady frame.
/// </remarks>
public sealed unsafe partial class MeshPass : IMeshPass, IDisposable
{
    readonly ShaderLibrary shaders;
    IPageTextures? textures;
    readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Ordering ordering = new();

    Entry[] entries = new Entry[256];
    int[] order = new int[256];
    int count;
    PassInfo pass;
    PixelRect viewport;
    MeshRun run;
    bool fresh;
    Vector4 cameraPos;
    long frame;
    int passStamp;
    bool open;

    /// <param name="shaders">The checked shader library.</param>
    public MeshPass(ShaderLibrary shaders) => this.shaders = shaders;

    /// <summary>Draw calls made by the last <see cref="End"/>, outline hulls included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draw calls of every run since <see cref="TakeTotal"/> was last called.</summary>
    public int TotalDrawCalls { get; private set; }

    /// <summary>The draw calls since the last call, and starts counting again.</summary>
    public int TakeTotal()
    {
        int n = TotalDrawCalls;
        TotalDrawCalls = 0;
        return n;
    }

    /// <summary>Draws left out since the pass was made because their box lay outside the view.</summary>
    public int Culled { get; private set; }

    /// <summary>Meshes uploaded (or uploaded again) since the pass was made.</summary>
    public int Uploads { get; private set; }

    /// <summary>Starts a run of mesh commands; the executor has set the viewport and cleared what the pass clears.</summary>
    public void Begin(
        in PassInfo info,
        in PixelRect viewport,
        IPageTextures textures,
        in MeshRun run
    )
    {
        if (open)
            End();
        open = true;
        pass = info;
        this.viewport = viewport;
        this.run = run;
        fresh = run.Fresh;
        this.textures = textures;
        count = 0;
        passStamp++;
        cameraPos = CameraOf(info.ViewProjection);
        // What raylib has batched belongs under what we draw.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Queues one mesh command; what cannot be drawn is left out without a word.</summary>
    public void Draw(in MeshDraw draw)
    {
        if (!open)
            return;
        if (
            draw.Mesh is not Mesh mesh
            || mesh.IsEmpty
            || mesh.Released
            || draw.Material is not Material material
        )
            return;
        var family = shaders.Find(material.ShaderId);
        if (family == null)
        {
            WarnOnce(material);
            return;
        }
        bool skinned = mesh.IsSkinned;
        if (skinned && (draw.Bones == null || draw.BoneCount <= 0))
            return;
        float det = draw.World.GetDeterminant();
        if (!skinned && (det == 0f || !float.IsFinite(det)))
            return;
        // A skin may reach beyond its bind-pose box, so only rigid meshes are culled.
        if (!skinned && OutsideView(mesh.Bounds, draw.World))
        {
            Culled++;
            return;
        }
        var gpu = Prepare(mesh);
        if (gpu.IndexCount == 0)
            return;
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
            Array.Resize(ref order, count * 2);
        }
        ref var e = ref entries[count];
        e.Draw = draw;
        e.Mesh = mesh;
        e.Material = material;
        e.Block = draw.Properties as PropertyBlock;
        e.Gpu = gpu;
        e.Family = family;
        e.Queue = material.RenderQueue;
        e.Transparent = material.IsTransparent;
        e.Mirrored = det < 0f;
        e.Depth = DepthOf(mesh.Bounds.Centre, draw.World);
        e.Index = count;
        order[count] = count;
        count++;
    }

    public void End()
    {
        if (!open)
            return;
        open = false;
        frame++;
        DrawCalls = 0;
        order.AsSpan(0, count).Sort(ordering.With(entries).Comparison);
        var plan = PlanRun(out var moved, out var changed);
        if (plan == Plan.Put)
        {
            PutBack();
            DrawCalls = 1;
            Finish();
            return;
        }
        var globals = ShaderGlobals.Current;
        current = null;
        Gl.UseProgram(0);
        blend = (MaterialBlend)255;
        // Under a cover a run is drawn whole, not redrawn in part, so that it warms and the scissor that the
        // warming narrows is the viewport's.
        if (run.Covered && plan == Plan.Redraw)
            plan = Plan.Draw;
        warming = run.Covered;
        warmedInRun = false;
        if (plan == Plan.Redraw)
        {
            Redraw(changed, moved, globals);
            Finish();
            return;
        }
        // Opaque first, then the outline hulls over them, then the transparent ones back to front.
        for (int i = 0; i < count; i++)
            if (!entries[order[i]].Transparent)
                DrawEntry(ref entries[order[i]], globals, hull: false);
        for (int i = 0; i < count; i++)
            DrawHullIfAny(ref entries[order[i]], globals);
        bool opaque = false;
        for (int i = 0; i < count; i++)
            if (entries[order[i]].Transparent)
                DrawEntry(ref entries[order[i]], globals, hull: false);
            else
                opaque = true;
        if (opaque && DrawCalls > 0)
            SmoothEdges();
        // A pixel the warming drew over must not come back once the cover is gone.
        if (plan == Plan.DrawAndKeep && !warmedInRun)
            Keep();
        Finish();
    }

    void Finish()
    {
        RestoreState();
        TotalDrawCalls += DrawCalls;
        for (int i = 0; i < count; i++)
            entries[i] = default;
        count = 0;
        if ((frame & 255) == 0)
            Sweep();
    }

    public void Dispose()
    {
        edges?.Dispose();
        foreach (var copy in copies)
            copy?.Dispose();
        foreach (var g in meshes.Values)
            g.Delete();
        meshes.Clear();
        DisposeOrphans();
    }

    GpuMesh Prepare(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
            meshes[mesh] = gpu = Adopt(mesh) ?? new GpuMesh();
        if (gpu.Version != mesh.Version)
        {
            gpu.Upload(mesh);
            Uploads++;
            if (gpu.IndexCount == 0 && warnedMeshes.Add(mesh))
                Log.Warning(
                    $"Mesh '{mesh.Name}' draws nothing: {mesh.Validate() ?? "no whole triangle"}"
                );
            ParkIfRigid(mesh, gpu);
        }
        gpu.LastFrame = frame;
        return gpu;
    }

    // Mesh runs without a draw after which a mesh counts as the old scene's; a switch's loading lasts far more.
    const int IdleAfterSwitch = 32;

    public int ForgetIdle() => Sweep(IdleAfterSwitch);

    public int Forget(IReadOnlyList<Mesh> left)
    {
        int freed = 0;
        for (int i = 0; i < left.Count; i++)
        {
            warnedMeshes.Remove(left[i]);
            if (meshes.Remove(left[i], out var gpu))
            {
                LetGo(left[i], gpu);
                freed++;
            }
        }
        return freed;
    }

    // Frees the GPU copies of released meshes and of those not drawn for a long while; the map's keys would also
    // keep the meshes themselves alive.
    int Sweep(int idleRuns = 1800)
    {
        // Removed as they are met, which a dictionary allows while it is walked: a list of them would grow, and
        // allocate, in the steady frame the sweep falls in.
        int freed = 0;
        foreach (var (mesh, gpu) in meshes)
            if (mesh.Released || frame - gpu.LastFrame > idleRuns)
            {
                LetGo(mesh, gpu);
                meshes.Remove(mesh);
                freed++;
            }
        return freed + FreeDead();
    }

    readonly HashSet<int> warned = new();
    readonly HashSet<Mesh> warnedMeshes = new(ReferenceEqualityComparer.Instance);

    void WarnOnce(Material material)
    {
        if (warned.Add(material.ShaderId))
            Log.Warning(
                $"No shader '{material.Shader}' for material '{material.Name}'; it draws nothing"
            );
    }

    // True when the whole box lies beyond one side of the view volume; a mesh without a box is always drawn.
    bool OutsideView(in Bounds bounds, in Matrix4x4 world) =>
        !bounds.IsEmpty && Culling.Outside(bounds, world * pass.ViewProjection);

    float DepthOf(Vector3 centre, in Matrix4x4 world)
    {
        var clip = Vector4.Transform(
            new Vector4(Vector3.Transform(centre, world), 1f),
            pass.ViewProjection
        );
        float d = clip.W != 0 ? clip.Z / clip.W : clip.Z;
        return float.IsFinite(d) ? d : 0f;
    }

    // The eye (w = 1) of a perspective view, or the direction towards an orthographic one (w = 0).
    static Vector4 CameraOf(in Matrix4x4 viewProjection)
    {
        if (!Matrix4x4.Invert(viewProjection, out var inverse))
            return new Vector4(0, 0, -1, 0);
        var p = Vector4.Transform(new Vector4(0, 0, 1, 0), inverse);
        if (MathF.Abs(p.W) > 1e-9f)
            return new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, 1f);
        var towards = -new Vector3(p.X, p.Y, p.Z);
        return towards.LengthSquared() > 0
            ? new Vector4(Vector3.Normalize(towards), 0f)
            : new Vector4(0, 0, -1, 0);
    }
}
