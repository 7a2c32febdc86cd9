using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

internal sealed partial class CanvasFrame
{
    struct ClipNode
    {
        public RectTransform Rect;
        public int Parent;
        public int Build;
        public Camera? Camera;
        public RectF Screen;
    }

    ClipNode[] clips = new ClipNode[16];
    int clipCount;
    int clipBuild;

    int AddClip(RectTransform rect, int parent)
    {
        if (clipCount == clips.Length)
            Array.Resize(ref clips, clips.Length * 2);
        clips[clipCount] = new ClipNode
        {
            Rect = rect,
            Parent = parent,
            Build = -1,
        };
        return clipCount++;
    }

    /// <summary>
    /// A clip in game units of the screen as the camera (none: the screen itself) sees it, inside every clip above it:
    /// the upright box around the mask's corners, so a turned mask clips to its bounds.
    /// </summary>
    public RectF ClipRect(int index, Camera? camera)
    {
        ref var node = ref clips[index];
        if (node.Build == clipBuild && node.Camera == camera)
            return node.Screen;
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p =
                camera == null
                    ? new Vector2(corners[i].X, corners[i].Y)
                    : Screen(camera, corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var rect = RectF.FromMinMax(min, max);
        if (node.Parent >= 0)
            rect = rect.Intersect(ClipRect(node.Parent, camera));
        // The recursion above may have grown the array; take the node again.
        ref var again = ref clips[index];
        again.Build = clipBuild;
        again.Camera = camera;
        again.Screen = rect;
        return rect;
    }

    static Vector2 Screen(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
