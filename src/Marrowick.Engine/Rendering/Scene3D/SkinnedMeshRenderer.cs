using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>
/// Draws a skinned mesh moved by bones: one transform per bind pose of the mesh, replaceable at run time. A missing
/// bone (a hole, a destroyed one, or fewer bones than poses) leaves its vertices where the bind pose puts them under
/// this renderer. Bone matrices are computed once a frame into an array this renderer owns, without allocating.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    Transform?[] bones = [];

    [NotCopied]
    readonly Matrix4x4[] skin = new Matrix4x4[Skinning.MaxBones];

    [NotCopied]
    Bounds[] boneBoxes = [];

    [NotCopied]
    int boxesOf = -1,
        skinFrame = -1,
        skinCount;

    [NotCopied]
    Bounds skinBounds = Bounds.Empty;

    [NotCopied]
    Mesh? boxesMesh;

    /// <summary>The bones, in the order of the mesh's bind poses; entries may be empty. An empty array draws nothing.</summary>
    public Transform?[] Bones
    {
        get => bones;
        set
        {
            bones = value ?? [];
            skinFrame = -1;
        }
    }

    /// <summary>The bone the rig hangs from; informative, as every bone carries its own world matrix.</summary>
    public Transform? RootBone { get; set; }

    /// <summary>The bone matrices of the last update, bind space to world, as the draw gets them.</summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices => skin.AsSpan(0, skinCount);

    protected override bool BoundsFollowBones => true;

    /// <summary>Computes the bone matrices and the box now, even if this frame already did.</summary>
    public void UpdateSkin()
    {
        var mesh = Mesh;
        skinFrame = Runtime.Current?.Clock.FrameCount ?? skinFrame + 1;
        skinCount = 0;
        skinBounds = Bounds.Empty;
        if (mesh == null || !mesh.IsSkinned || bones.Length == 0)
            return;
        var poses = mesh.BindPoses;
        int n = Math.Min(poses.Length, Skinning.MaxBones);
        var own = Transform.WorldMatrix;
        for (int i = 0; i < n; i++)
        {
            var bone = i < bones.Length ? bones[i] : null;
            skin[i] =
                bone != null && !bone.SceneObject.IsDestroyed
                    ? Skinning.SkinMatrix(poses[i], bone.WorldMatrix)
                    : own;
        }
        skinCount = n;
        Scene3DFigures.Current.Skinned++;
        RefitBoxes(mesh);
        for (int i = 0; i < n && i < boneBoxes.Length; i++)
            skinBounds = skinBounds.Encapsulate(boneBoxes[i].Transform(skin[i]));
    }

    /// <summary>Refits the box from the bones now (they moved outside the frame loop, say).</summary>
    public void RecalculateBounds() => UpdateSkin();

    /// <summary>Where a vertex of the mesh lands with the current bones: the shader's arithmetic, on the CPU.</summary>
    public Vector3 SkinnedPosition(int vertex)
    {
        var mesh = Mesh;
        if (mesh == null || (uint)vertex >= (uint)mesh.VertexCount)
            return Vector3.Zero;
        EnsureSkin();
        if (!mesh.IsSkinned || skinCount == 0)
            return Vector3.Transform(mesh.Positions[vertex], Transform.WorldMatrix);
        return Skinning.Apply(mesh.Positions[vertex], mesh.BoneWeights[vertex], SkinMatrices);
    }

    protected override bool PrepareDraw()
    {
        EnsureSkin();
        return skinCount > 0 && !skinBounds.IsEmpty;
    }

    protected override void FillBones(ref MeshDraw draw)
    {
        draw.Bones = skin;
        draw.BoneCount = skinCount;
    }

    protected override Bounds ComputeWorldBounds()
    {
        EnsureSkin();
        return skinBounds;
    }

    protected override void OnMeshChanged() => skinFrame = -1;

    void EnsureSkin()
    {
        int frame = Runtime.Current?.Clock.FrameCount ?? -2;
        if (frame != skinFrame || frame == -2)
            UpdateSkin();
    }

    // Per bone, the box of the vertices it carries most, in bind space; remade when the mesh changes.
    void RefitBoxes(Mesh mesh)
    {
        if (ReferenceEquals(boxesMesh, mesh) && boxesOf == mesh.Version)
            return;
        boxesMesh = mesh;
        boxesOf = mesh.Version;
        int n = mesh.BoneCount;
        if (boneBoxes.Length != n)
            boneBoxes = new Bounds[n];
        Array.Fill(boneBoxes, Bounds.Empty);
        var p = mesh.Positions;
        var w = mesh.BoneWeights;
        for (int i = 0; i < p.Length; i++)
        {
            int b = Strongest(w[i]);
            if ((uint)b < (uint)n)
                boneBoxes[b] = boneBoxes[b].Encapsulate(p[i]);
        }
    }

    static int Strongest(in BoneWeights w)
    {
        int b = w.Bone0;
        float best = w.Weight0;
        if (w.Weight1 > best)
            (b, best) = (w.Bone1, w.Weight1);
        if (w.Weight2 > best)
            (b, best) = (w.Bone2, w.Weight2);
        if (w.Weight3 > best)
            b = w.Bone3;
        return b;
    }
}
