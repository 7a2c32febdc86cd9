using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Locations;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// The location map as a drum of landscape segments turned about its horizontal axis: a scroll position rolls it
/// past the camera, and a location's marker knows the position that shows it.
/// </summary>
public class Map3D : Component
{
    public float radius = 20f;

    /// <summary>Degrees one segment takes on the drum.</summary>
    public float segmentAngle = 12f;

    /// <summary>Tilt of every segment, in degrees.</summary>
    public float segmentBaseAngle = -90f;

    /// <summary>The drum's turn, in degrees, at which scroll position 0 shows the first segment in range.</summary>
    public float startRotation = -90f;

    /// <summary>Lead-in and lead-out segments outside the scroll range.</summary>
    public int beginSegments = 1;
    public int endSegments = 1;

    /// <summary>The drum's pivot; its children are the segments, the last child being segment 0.</summary>
    public Transform? mapRoot;

    public ScrollRectTweener? scrollRect;

    [NotCopied]
    public readonly Dictionary<MetaLocation, Transform> metaTransforms = new();

    int N => mapRoot?.ChildCount ?? 0;

    /// <summary>The scrollable span in degrees.</summary>
    public float GetMapWidth() => segmentAngle * (N - beginSegments - endSegments);

    protected override void OnFirstFrame()
    {
        var markers = new List<MetaLocationView>();
        SceneObject.FindAllInChildren(markers, includeInactive: true);
        foreach (var marker in markers)
        {
            if (marker.GetObject() is not MetaLocation location)
                continue;
            if (!metaTransforms.TryAdd(location, marker.Transform))
                Log.Error("View alredy exists " + location.metaID, this);
        }
    }

    // What the last layout was made from: segments never move against the drum, so a frame with the same
    // drum has nothing to place.
    [NotCopied]
    (Transform? root, int count, float radius, float angle, float tilt) laidOut;

    protected override void OnFrame()
    {
        var now = (mapRoot, N, radius, segmentAngle, segmentBaseAngle);
        if (now == laidOut)
            return;
        Layout();
        laidOut = now;
    }

    /// <summary>Places every segment on the drum's surface, facing out.</summary>
    public void Layout()
    {
        if (mapRoot == null)
            return;
        mapRoot.LocalPosition = new Vector3(0, -radius, 0);
        int n = N;
        for (int c = 0; c < n; c++)
        {
            var segment = mapRoot.GetChild(c);
            int k = n - 1 - c;
            float theta = k * segmentAngle;
            float rad = theta * MathF.PI / 180f;
            var p = segment.LocalPosition;
            segment.LocalPosition = new Vector3(
                p.X,
                -radius * MathF.Sin(rad),
                radius * MathF.Cos(rad)
            );
            float d = SignedAngle(segmentBaseAngle - theta);
            segment.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitX,
                -d * MathF.PI / 180f
            );
        }
    }

    /// <summary>An angle in degrees brought into (-180, 180].</summary>
    public static float SignedAngle(float degrees)
    {
        float a = degrees % 360f;
        if (a > 180f)
            a -= 360f;
        else if (a <= -180f)
            a += 360f;
        return a;
    }

    /// <summary>Turns the drum to a scroll position; unclamped, so elastic ends roll a little further.</summary>
    public void SetNormalizePosition(float position)
    {
        if (mapRoot == null)
            return;
        float from = startRotation - segmentAngle * beginSegments;
        float to = startRotation + segmentAngle * (endSegments - N);
        float angle = from + (to - from) * position;
        mapRoot.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitX,
            angle * MathF.PI / 180f
        );
    }

    /// <summary>The scroll position that shows the segment holding the transform.</summary>
    public float GetNormalizePosition(Transform transform)
    {
        if (mapRoot == null)
            return 0;
        var segment = transform.Parent;
        while (segment != null && segment.Parent != mapRoot)
            segment = segment.Parent;
        if (segment == null)
            return 0;
        return NormalizedSegment(N, segment.SiblingIndex, beginSegments, endSegments);
    }

    /// <summary>The position of child c of n; a fixed bias sits each location slightly before its segment.</summary>
    public static float NormalizedSegment(int n, int child, int begin, int end)
    {
        int k = n - 1 - child;
        int m = n - begin - end;
        return Math.Clamp((k - begin - 2f / (m - 1)) / m, 0f, 1f);
    }

    public float GetNormalizePosition(MetaObject? metaObject) =>
        metaObject is MetaLocation location
        && metaTransforms.TryGetValue(location, out var marker)
        && marker.Exists()
            ? GetNormalizePosition(marker)
            : 0;

    /// <summary>Starts a roll to the location; the distance in scroll units, for callers that wait on it.</summary>
    public float ScrollToShow(Transform transform)
    {
        if (scrollRect?.scrollRect is not { } view)
            return 0;
        float t = GetNormalizePosition(transform);
        float old = view.VerticalNormalisedPosition;
        scrollRect.ScrollVertical(t, false);
        return MathF.Abs(old - t);
    }

    public float ScrollToShow(MetaObject? metaObject) =>
        metaObject is MetaLocation location
        && metaTransforms.TryGetValue(location, out var marker)
        && marker.Exists()
            ? ScrollToShow(marker)
            : 0;
}
