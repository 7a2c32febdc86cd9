using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

/// <summary>
/// Switches off the landscape of the drum's segments that its own ground hides from the map's camera: about half
/// of the drum stands within the view's volume but behind the drum's far edge, where only shading its vertices
/// would cost anything. Sits on the map's camera and decides just before it draws, once the drum has turned.
/// It also has a segment's landscape made once the camera may see it: all there is to see under the loading cover,
/// then one segment a frame as the drum turns.
/// </summary>
public sealed class DrumHorizon : Component, IBeforeCameraRender
{
    /// <summary>How far below the drum's radius its ground may dip (river banks, bumps); the solid core is inside that.</summary>
    public const float GroundDip = 1f;

    /// <summary>The names of a segment's children whose landscape this switches, besides the segment's own.</summary>
    public const string FarHalf = "Land",
        Shadows = "Shadows";

    public Map3D? map;

    [NotCopied]
    readonly List<MeshRenderer> renderers = new();

    [NotCopied]
    readonly List<bool> hidden = new();

    [NotCopied]
    readonly List<DrumLand> unbuilt = new();

    [NotCopied]
    int segments = -1;

    public void OnBeforeCameraRender(Camera camera)
    {
        if (map?.mapRoot is not { } root)
            return;
        if (segments != root.ChildCount)
            Collect(root);
        var view = new DrumView(
            camera.Transform.Position,
            root.Position,
            root.Up,
            root.Forward,
            map.radius - GroundDip,
            -map.segmentAngle / 2,
            (root.ChildCount - 0.5f) * map.segmentAngle
        );
        Span<Vector3> corners = stackalloc Vector3[8];
        BuildInSight(view, camera.ViewProjection, corners);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            bool hide = false;
            if (r.Mesh is { IsEmpty: false } mesh)
            {
                Corners(mesh.Bounds, r.Transform.WorldMatrix, corners);
                hide = view.Hides(corners);
            }
            if (hide == hidden[i])
                continue;
            hidden[i] = hide;
            r.Enabled = !hide;
        }
    }

    void BuildInSight(in DrumView view, in Matrix4x4 viewProjection, Span<Vector3> corners)
    {
        bool covered = Runtime.Current?.Covered == true;
        for (int i = unbuilt.Count - 1; i >= 0; i--)
        {
            var land = unbuilt[i];
            bool made = false;
            if (land.Exists() && !land.Built)
            {
                var reach = land.Reach;
                var world = land.Transform.WorldMatrix;
                if (Culling.Outside(reach, world * viewProjection))
                    continue;
                Corners(reach, world, corners);
                if (view.Hides(corners))
                    continue;
                land.Build();
                made = true;
            }
            unbuilt[i] = unbuilt[^1];
            unbuilt.RemoveAt(unbuilt.Count - 1);
            // One made is enough for a frame the player sees: the drum turns far less than a segment in it, and
            // a segment's reach stands well past what it is made of.
            if (made && !covered)
                return;
        }
    }

    // Only the segments' own landscape and blob shadows: nothing else switches them, so turning them back on
    // undoes no one else's choice.
    void Collect(Transform root)
    {
        for (int i = 0; i < renderers.Count; i++)
            if (hidden[i])
                renderers[i].Enabled = true;
        renderers.Clear();
        hidden.Clear();
        unbuilt.Clear();
        for (int c = 0; c < root.ChildCount; c++)
        {
            var segment = root.GetChild(c);
            if (segment.SceneObject.Get<DrumLand>() is { Built: false } land)
                unbuilt.Add(land);
            Take(segment.SceneObject.Get<MeshRenderer>());
            for (int i = 0; i < segment.ChildCount; i++)
                if (segment.GetChild(i).SceneObject is { Name: FarHalf or Shadows } piece)
                    Take(piece.Get<MeshRenderer>());
        }
        segments = root.ChildCount;
    }

    void Take(MeshRenderer? renderer)
    {
        if (renderer == null)
            return;
        renderers.Add(renderer);
        hidden.Add(false);
    }

    static void Corners(in Bounds box, in Matrix4x4 world, Span<Vector3> into)
    {
        for (int i = 0; i < 8; i++)
            into[i] = Vector3.Transform(
                new Vector3(
                    (i & 1) == 0 ? box.Min.X : box.Max.X,
                    (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (i & 4) == 0 ? box.Min.Z : box.Max.Z
                ),
                world
            );
    }
}

/// <summary>
/// A drum seen from an eye, across its axis: a point is hidden when the line of sight to it enters the drum's solid
/// core through ground that is there. The drum's turn about its axis is given by its up and forward directions, in
/// which a segment at angle θ stands at (−sin θ, cos θ).
/// </summary>
public readonly struct DrumView(
    Vector3 eye,
    Vector3 centre,
    Vector3 up,
    Vector3 forward,
    float core,
    float firstAngle,
    float lastAngle
)
{
    /// <summary>
    /// True when every point is hidden. The region hidden behind a disc is convex, so a box whose corners are all
    /// hidden is hidden whole.
    /// </summary>
    public bool Hides(ReadOnlySpan<Vector3> points)
    {
        var e = Flat(eye);
        if (e.LengthSquared() <= core * core)
            return false;
        foreach (var p in points)
            if (!Hides(e, Flat(p)))
                return false;
        return true;
    }

    Vector2 Flat(Vector3 p) => new(Vector3.Dot(p - centre, up), Vector3.Dot(p - centre, forward));

    bool Hides(Vector2 e, Vector2 p)
    {
        // Where the line from the eye first meets the core's circle, if it does before reaching the point.
        var d = p - e;
        float a = d.LengthSquared();
        if (a == 0)
            return false;
        float b = Vector2.Dot(e, d);
        float disc = b * b - a * (e.LengthSquared() - core * core);
        if (disc < 0)
            return false;
        float t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0 || t > 1)
            return false;
        var entry = e + d * t;
        float theta = MathF.Atan2(-entry.X, entry.Y) * 180f / MathF.PI;
        // The ground spans firstAngle..lastAngle; elsewhere the line would look into the open drum.
        float from = theta - firstAngle;
        from = ((from % 360f) + 360f) % 360f;
        return from <= lastAngle - firstAngle;
    }
}
