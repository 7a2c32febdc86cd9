using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// Text drawn over text: two shown labels of one window or one screen whose glyphs cover each other, as their
/// last layout drew them, inside the masks that clip them, where no panel drawn over the lower one hides the meeting.
/// </summary>
static class TextOverlaps
{
    // Glyph boxes carry a pixel of soft edge; only ink over ink counts.
    const float Slack = 1.5f;

    /// <summary>Each overlapping pair once, as "'first' over 'second' (their objects)".</summary>
    public static List<string> Find()
    {
        var shown = new List<Drawn>();
        var panels = new List<Drawn>();
        foreach (var graphic in World.FindAll<Graphic>())
        {
            if (graphic is Label label)
            {
                if (Of(label) is { } text)
                    shown.Add(text);
            }
            else if (Panel(graphic) is { } panel)
                panels.Add(panel);
        }
        var found = new List<string>();
        for (int a = 0; a < shown.Count; a++)
        for (int b = a + 1; b < shown.Count; b++)
            if (shown[a].Layer == shown[b].Layer && Cover(shown[a], shown[b], panels))
                found.Add(
                    $"'{Plain(shown[a].Label!.Text)}' over '{Plain(shown[b].Label!.Text)}' ({Path(shown[a].Graphic.SceneObject)}, {Path(shown[b].Graphic.SceneObject)})"
                );
        return found;
    }

    /// <summary>A shown graphic: its box, the clip of its masks, its glyphs' boxes (a panel's is its rectangle) and its draw order.</summary>
    sealed record Drawn(
        Graphic Graphic,
        object Layer,
        RectF Box,
        RectF Clip,
        RectF[] Glyphs,
        int[] Order
    )
    {
        public Label? Label => Graphic as Label;
    }

    static Drawn? Of(Label label)
    {
        if (!Shows(label) || string.IsNullOrWhiteSpace(label.Text))
            return null;
        var transform = label.RectTransform;
        var glyphs = new List<RectF>();
        foreach (ref readonly var c in label.Layout.Characters)
            if (c.Width > Slack && c.Height > Slack)
                glyphs.Add(ToWorld(transform, c.X0, c.Y0, c.X1, c.Y1));
        if (glyphs.Count == 0)
            return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var g in glyphs)
        {
            min = Vector2.Min(min, g.Min);
            max = Vector2.Max(max, g.Max);
        }
        return Placed(label, RectF.FromMinMax(min, max), [.. glyphs]);
    }

    // A picture or a plain rectangle near enough opaque to hide what it is drawn over.
    static Drawn? Panel(Graphic graphic)
    {
        if (graphic is not (Image or ColourRect) || !Shows(graphic) || Opacity(graphic) < 0.9f)
            return null;
        var box = ToWorld(graphic.RectTransform, graphic.RectTransform.Rect);
        return Placed(graphic, box, [box]);
    }

    static bool Shows(Graphic graphic) =>
        graphic.Enabled && graphic.SceneObject.ActiveInHierarchy && Opacity(graphic) >= 0.1f;

    static Drawn? Placed(Graphic graphic, RectF box, RectF[] glyphs)
    {
        var obj = graphic.SceneObject;
        if (!InView(graphic))
            return null;
        var clip = new RectF(-1e9f, -1e9f, 2e9f, 2e9f);
        for (var up = obj; up != null; up = up.Parent)
            if (up.Get<Mask>() is { Enabled: true } && up.Rect is { } masked)
                clip = clip.Intersect(ToWorld(masked, masked.Rect));
        box = box.Intersect(clip);
        if (box.Width <= Slack || box.Height <= Slack)
            return null;
        // A window covers whatever lies under it; so does a screen's own canvas.
        object layer =
            obj.FindInParents<Window>(includeInactive: true) ?? (object?)Root(obj) ?? obj;
        return new Drawn(graphic, layer, box, clip, glyphs, Order(obj));
    }

    // A hub screen beside the one the camera faces stands in the world too, but out of the picture.
    static bool InView(Graphic graphic)
    {
        if (CanvasSpace.CameraOf(graphic.SceneObject) is not { } camera)
            return true;
        Span<Vector3> corners = stackalloc Vector3[4];
        graphic.RectTransform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = camera.WorldToScreenPoint(corner);
            if (p.Z <= 0)
                return false;
            min = Vector2.Min(min, new(p.X, p.Y));
            max = Vector2.Max(max, new(p.X, p.Y));
        }
        return Meets(RectF.FromMinMax(min, max), GameScreen.Rect);
    }

    // Where the object comes in its canvas's drawing: its sibling places from the root down.
    static int[] Order(SceneObject obj)
    {
        var path = new List<int>();
        for (var up = obj; up != null; up = up.Parent)
            path.Add(up.Transform.SiblingIndex);
        path.Reverse();
        return [.. path];
    }

    static int Compare(int[] a, int[] b)
    {
        for (int i = 0; i < a.Length && i < b.Length; i++)
            if (a[i] != b[i])
                return a[i].CompareTo(b[i]);
        return a.Length.CompareTo(b.Length);
    }

    static bool Cover(Drawn a, Drawn b, List<Drawn> panels)
    {
        if (!Meets(a.Box, b.Box))
            return false;
        var lower = Compare(a.Order, b.Order) < 0 ? a : b;
        foreach (var ga in a.Glyphs)
        {
            var inA = ga.Intersect(a.Clip);
            if (!Meets(inA, b.Box))
                continue;
            foreach (var gb in b.Glyphs)
            {
                var inB = gb.Intersect(b.Clip);
                if (Meets(inA, inB) && !Hidden(inA.Intersect(inB), lower, panels))
                    return true;
            }
        }
        return false;
    }

    // A panel of the same layer drawn after the lower label covers where the two meet.
    static bool Hidden(RectF meeting, Drawn lower, List<Drawn> panels)
    {
        foreach (var p in panels)
            if (
                p.Layer == lower.Layer
                && Compare(p.Order, lower.Order) > 0
                && p.Box.X <= meeting.X
                && p.Box.Y <= meeting.Y
                && p.Box.XMax >= meeting.XMax
                && p.Box.YMax >= meeting.YMax
            )
                return true;
        return false;
    }

    static bool Meets(in RectF a, in RectF b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > Slack
        && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > Slack;

    static float Opacity(Graphic graphic)
    {
        float alpha = graphic.Colour.A * graphic.Tint.A;
        for (var up = graphic.SceneObject; up != null; up = up.Parent)
            if (up.Get<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        return alpha;
    }

    static Canvas? Root(SceneObject obj)
    {
        Canvas? root = null;
        for (var up = obj; up != null; up = up.Parent)
            if (up.Get<Canvas>() is { } canvas)
                root = canvas;
        return root;
    }

    static RectF ToWorld(RectTransform rect, RectF local) =>
        ToWorld(rect, local.X, local.Y, local.XMax, local.YMax);

    static RectF ToWorld(RectTransform rect, float x0, float y0, float x1, float y1)
    {
        var a = rect.TransformPoint(new Vector3(x0, y0, 0));
        var b = rect.TransformPoint(new Vector3(x1, y1, 0));
        var c = rect.TransformPoint(new Vector3(x0, y1, 0));
        var d = rect.TransformPoint(new Vector3(x1, y0, 0));
        var min = Vector2.Min(
            Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)),
            Vector2.Min(new(c.X, c.Y), new(d.X, d.Y))
        );
        var max = Vector2.Max(
            Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)),
            Vector2.Max(new(c.X, c.Y), new(d.X, d.Y))
        );
        return RectF.FromMinMax(min, max);
    }

    static string Plain(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length > 40 ? line[..40] + "…" : line;
    }

    static string Path(SceneObject obj) =>
        obj.Parent is { } parent ? parent.Name + "/" + obj.Name : obj.Name;
}
