using System.Numerics;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>
/// Draws a mesh with a material on its object's layer, seen by the cameras whose mask has that layer. Opaque ones
/// draw with the opaque pass, transparent ones among the sorted things (sprites, canvases) by sorting order and depth.
/// </summary>
/// <remarks>
/// <see cref="SharedMaterial"/> may be shared by many renderers; <see cref="Material"/> makes this renderer its own
/// copy the first time it is asked for. A property block lays values over both without copying. An empty mesh,
/// no material or a transform of zero scale draws nothing.
/// </remarks>
public class MeshRenderer : Renderer
{
    Mesh? mesh;
    Material? shared;

    [NotCopied]
    Material? own;

    [NotCopied]
    int boundsTransform = -1,
        boundsMesh = -1;

    [NotCopied]
    Bounds worldBounds = Bounds.Empty;

    [NotCopied]
    Canvas? canvas;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            boundsMesh = -1;
            OnMeshChanged();
        }
    }

    /// <summary>The material as given, shared with whoever else uses it; setting it drops any own copy.</summary>
    public Material? SharedMaterial
    {
        get => own ?? shared;
        set
        {
            shared = value;
            own = null;
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use, so changes touch nothing else.</summary>
    public Material? Material
    {
        get
        {
            if (own == null && shared != null)
                own = shared.Clone();
            return own;
        }
        set
        {
            shared = value;
            own = value;
        }
    }

    /// <summary>Values over the material's for this renderer alone; null for none.</summary>
    public PropertyBlock? Properties { get; set; }

    /// <summary>The renderer's block, made on first use (the common case of setting a value or two).</summary>
    public PropertyBlock PropertyBlock => Properties ??= new PropertyBlock();

    /// <summary>Left out of culling: drawn whenever its layer is seen (skies, things that follow the camera).</summary>
    public bool AlwaysDraw { get; set; }

    /// <summary>Inside a canvas: added to the canvas's sorting order, so the model draws over (or under) its panels.</summary>
    public int SortingOffset { get; set; } = 1;

    /// <summary>The canvas this renderer lies in, whose sorting it takes; none in the plain world.</summary>
    public Canvas? Canvas => canvas;

    /// <summary>Opaque in the world; in a canvas it sorts with the canvas's graphics, so never opaque there.</summary>
    public override bool Opaque => canvas == null && SharedMaterial is not { IsTransparent: true };

    protected override void OnShown()
    {
        canvas = SceneObject.FindInParents<Canvas>(includeInactive: true);
        base.OnShown();
    }

    protected override void OnLateFrame()
    {
        if (canvas == null || !SortsWithCanvas)
            return;
        SortingLayer = canvas.SortingLayer;
        SortingOrder = canvas.SortingOrder + SortingOffset;
    }

    public override Vector3 SortPoint =>
        WorldBounds is { IsEmpty: false } b ? b.Centre : Transform.Position;

    /// <summary>The box around the mesh in the world, as of now.</summary>
    public Bounds WorldBounds
    {
        get
        {
            RefreshBounds();
            return worldBounds;
        }
    }

    /// <summary>The world matrix the mesh draws with.</summary>
    protected virtual Matrix4x4 DrawMatrix => Transform.WorldMatrix;

    protected internal override void Draw(RenderContext context)
    {
        if (mesh == null || mesh.IsEmpty || mesh.Released || SharedMaterial is not { } material)
            return;
        var figures = Scene3DFigures.Current;
        if (!PrepareDraw())
            return;
        // A mesh without a box cannot be tested against the view, so it is drawn.
        if (
            !AlwaysDraw
            && WorldBounds is { IsEmpty: false } box
            && Culling.Outside(box, context.ViewProjection)
        )
        {
            figures.Culled++;
            return;
        }
        var draw = new MeshDraw
        {
            Mesh = mesh,
            Material = material,
            Properties = Properties is { IsEmpty: false } block ? block : null,
            World = DrawMatrix,
        };
        FillBones(ref draw);
        context.List.AddMesh(draw);
        figures.Drawn++;
        figures.Triangles += mesh.TriangleCount;
    }

    /// <summary>Gets the draw ready; false to draw nothing this time (a collapsed transform, say).</summary>
    protected virtual bool PrepareDraw()
    {
        float det = Transform.WorldMatrix.GetDeterminant();
        return det != 0f && float.IsFinite(det);
    }

    protected virtual void FillBones(ref MeshDraw draw) { }

    protected virtual void OnMeshChanged() { }

    /// <summary>The box in the world; a skinned renderer computes its own from its bones.</summary>
    protected virtual Bounds ComputeWorldBounds() =>
        mesh == null ? Bounds.Empty : mesh.Bounds.Transform(Transform.WorldMatrix);

    /// <summary>Forgets the cached box, for subclasses whose box moves without the transform.</summary>
    protected void InvalidateBounds() => boundsTransform = -1;

    void RefreshBounds()
    {
        int version = Transform.Version;
        int meshVersion = mesh?.Version ?? 0;
        if (version == boundsTransform && meshVersion == boundsMesh && !BoundsFollowBones)
            return;
        boundsTransform = version;
        boundsMesh = meshVersion;
        worldBounds = ComputeWorldBounds();
    }

    /// <summary>True for renderers whose box moves with other transforms than their own.</summary>
    protected virtual bool BoundsFollowBones => false;
}
