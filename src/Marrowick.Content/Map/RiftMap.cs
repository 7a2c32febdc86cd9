using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Locations;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Map;

/// <summary>
/// The arena's rift seen from above: a flat trail of its stages, wider than the screen, that a sideways drag pans; the
/// drum's rolling map is for the regions, this one lies flat as the rift is a single place.
/// </summary>
public static class RiftMap
{
    public const float Height = 176;

    /// <summary>Room between two stages' marks along the trail.</summary>
    const float Step = 150;

    /// <summary>A framed strip of the given width; the plane inside holds a mark per stage of the arena.</summary>
    public static Game.Screens.Map.Map Build(
        Transform parent,
        float width,
        MetaNotStandartLocation? arena
    )
    {
        var frame = Panel(width, Height).Named("Rift map");
        frame.Transform.SetParent(parent, keepWorld: false);
        frame.At(Anchors.Top, new Vector2(0, -8));
        var viewport = FillNode("Viewport", frame.SceneObject);
        viewport.Rect!.OffsetMin = new Vector2(6);
        viewport.Rect.OffsetMax = new Vector2(-6);
        viewport.Add<Mask>();

        var stages = arena?.stages ?? [];
        float planeWidth = MathF.Max(width - 12, 90 + Step * Math.Max(stages.Count, 1) + 60);
        var plane = Node("Plane", viewport.Transform);
        var rect = plane.Rect!;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(planeWidth, 0);
        rect.AnchoredPosition = Vector2.Zero;
        // The ground takes the pointer, so a drag anywhere on the strip is the map's.
        plane.Add<ColourRect>(r => r.Colour = Palette.IndigoDark);
        Ridges(plane, planeWidth);
        var places = new List<Vector2>();
        for (int i = 0; i < stages.Count; i++)
        {
            var at = new Vector2(90 + i * Step, i % 2 == 0 ? 14 : -20);
            if (i > 0)
                Trail(plane, places[i - 1], at);
            places.Add(at);
        }
        // The marks come from a pool as they pan into sight; the pool keeps those out of it.
        var pool = Node("Marks out of sight", frame.Transform);
        pool.SetActive(false);
        var marks = pool.Add<MetaViewPool>(p => p.template = Mark());
        plane.Add<RiftMarks>(m =>
        {
            m.pool = marks;
            m.stages = [.. stages];
            m.places = places;
        });
        plane.Add<PanWithinFrame>();
        return plane.Add<Game.Screens.Map.Map>(m => m.dragAxis = new Vector3(1, 0, 0));
    }

    // Far peaks in the rift's haze, so the ground shows that it moves.
    static void Ridges(SceneObject plane, float width)
    {
        for (float x = 20; x < width; x += 110)
        {
            var peak = Icon(ThemeArt.Glow, 120, Palette.IndigoLight with { A = 0.9f });
            peak.RaycastTarget = false;
            peak.Transform.SetParent(plane.Transform, keepWorld: false);
            peak.At(Anchors.BottomLeft, new Vector2(x, -40 + (x * 7 % 30)));
        }
    }

    static void Trail(SceneObject plane, Vector2 from, Vector2 to)
    {
        for (int k = 1; k < 6; k++)
        {
            var dot = Fill(Palette.GoldDark with { A = 0.8f }).Size(6, 6);
            dot.RaycastTarget = false;
            dot.Transform.SetParent(plane.Transform, keepWorld: false);
            dot.At(Anchors.Left, Vector2.Lerp(from, to, k / 6f));
        }
    }

    /// <summary>A stage's mark: a star with its number, centred on its place, and the name under it.</summary>
    static RiftMark Mark()
    {
        var root = SceneObject.Template("Mark", rect: true);
        root.Rect!.SizeDelta = new Vector2(130, 100);
        root.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var star = Icon(ThemeArt.Star, 52);
        star.RaycastTarget = false;
        star.Transform.SetParent(root.Transform, keepWorld: false);
        star.At(Anchors.Centre);
        var count = Label(TextStyle.Caption with { Colour = Palette.Ink, OutlineWidth = 0 }, "");
        count.RaycastTarget = false;
        count.Transform.SetParent(star.Transform, keepWorld: false);
        count.Stretch();
        var label = Label(
            TextStyle.Small with
            {
                Colour = Palette.GoldLight,
                Wrap = TextWrap.Overflow,
                BestFit = true,
            },
            ""
        );
        label.RaycastTarget = false;
        label.Transform.SetParent(root.Transform, keepWorld: false);
        label.At(Anchors.Centre, new Vector2(0, -44)).Size(130, 24);
        return root.Add<RiftMark>(m =>
        {
            m.starImage = star;
            m.numberText = count;
            m.nameText = label;
        });
    }
}
