using Marrowick.Content.Models;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Map;

/// <summary>
/// A drum segment's landscape, made the first time the map's camera may see it (the map's horizon decides when):
/// a visit rolls only a few of the drum's segments into view, and the others' meshes would hold their arrays for
/// nothing.
/// </summary>
public sealed class DrumLand : Component
{
    public ulong seed;

    /// <summary>The segment's place along the drum, the first being 0.</summary>
    public int index;

    public float radius;
    public float length;

    /// <summary>A location stands on the segment, a tower or, for a rift, a torn gate.</summary>
    public bool location;
    public bool rift;

    /// <summary>How far to the side of the path the location stands.</summary>
    public float aside;

    public DrumLook? look;
    public DrumLook? before;
    public DrumLook? after;

    /// <summary>The renderers of the landscape's near and far halves and of its blob shadows.</summary>
    public MeshRenderer? near;
    public MeshRenderer? far;
    public MeshRenderer? shadows;

    public bool Built { get; private set; }

    /// <summary>A box in the segment's frame that holds whatever its landscape will be.</summary>
    public Bounds Reach => MapDrum.Reach(radius, length);

    public void Build()
    {
        if (Built)
            return;
        Built = true;
        var built = MapDrum.Segment(
            seed,
            index,
            radius,
            length,
            location,
            aside,
            look,
            before,
            after,
            rift
        );
        // In two halves along the map, so that the half beyond the view's edge or the drum's is left out.
        var (nearHalf, farHalf) = MeshSplit.AlongZ(built.Land, 0);
        if (near != null)
            near.Mesh = nearHalf;
        if (far != null)
            far.Mesh = farHalf;
        if (shadows != null)
            shadows.Mesh = built.Shadows;
    }
}
