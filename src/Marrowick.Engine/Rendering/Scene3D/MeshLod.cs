using System.Numerics;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>
/// Swaps the mesh of the renderer on its object by the distance of the nearest camera that draws its layer: the
/// detailed mesh near, the simple one beyond <see cref="Distance"/>, none beyond <see cref="HideBeyond"/>. Fewer
/// triangles far away is most of what keeps a software renderer in budget.
/// </summary>
public sealed class MeshLod : Component
{
    [NotCopied]
    MeshRenderer? renderer;

    public Mesh? Detailed { get; set; }
    public Mesh? Simple { get; set; }

    /// <summary>Where the simple mesh takes over, measured from the camera to the point.</summary>
    public float Distance { get; set; } = 20f;

    /// <summary>Where nothing is drawn any more; infinity for always.</summary>
    public float HideBeyond { get; set; } = float.PositiveInfinity;

    /// <summary>Hides the mesh while its point lies more than this far behind the camera; infinity for never.</summary>
    public float HideBehind { get; set; } = float.PositiveInfinity;

    /// <summary>The point distances are measured to; the object's own position plus this.</summary>
    public Vector3 Centre { get; set; }

    protected override void OnShown() => renderer = SceneObject.Get<MeshRenderer>();

    protected override void OnLateFrame()
    {
        if (renderer == null || NearestViewer() is not { } viewer)
            return;
        var point = Transform.TransformPoint(Centre);
        var offset = point - viewer.Transform.Position;
        float d = offset.Length();
        var want =
            d > HideBeyond || -Vector3.Dot(offset, viewer.Transform.Forward) > HideBehind ? null
            : d > Distance ? Simple ?? Detailed
            : Detailed;
        if (!ReferenceEquals(renderer.Mesh, want))
            renderer.Mesh = want;
    }

    // The main camera may be one that never draws this layer (a board over a stage), so it says nothing about
    // how large the mesh shows.
    Camera? NearestViewer()
    {
        var point = Transform.TransformPoint(Centre);
        var cameras = Camera.All;
        Camera? nearest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (!cameras[i].Draws(SceneObject.Layer))
                continue;
            float d = Vector3.DistanceSquared(cameras[i].Transform.Position, point);
            if (d < best)
                (nearest, best) = (cameras[i], d);
        }
        return nearest;
    }
}
