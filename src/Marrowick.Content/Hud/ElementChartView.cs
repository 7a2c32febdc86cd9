using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Hud;

/// <summary>
/// The chart of element weaknesses in a corner of the stage view: each element's icon with an arrow to the one it
/// hits hard. A tap brings it to the middle of the stage view, enlarged on a panel, for a moment.
/// </summary>
public static class ElementChartView
{
    public const float Size = 96;
    static readonly M3Orb[] Ring =
    [
        M3Orb.Pyromancy,
        M3Orb.Harmony,
        M3Orb.Void,
        M3Orb.Melee,
        M3Orb.Ranged,
    ];

    /// <summary>The chart on an overlay canvas of its own, home at a point of the screen, enlarged around another.</summary>
    public static ElementsSchemeEnlarger Build(
        Vector2 home,
        Vector2 enlarged,
        Transform? parent = null
    )
    {
        var canvas = new SceneObject("ElementChartCanvas", parent, rect: true);
        canvas.Add<Canvas>(c => c.SortingOrder = 25);
        var destination = new SceneObject("ChartDestination", canvas.Transform, rect: true);
        destination.Rect!.At(Anchors.BottomLeft, enlarged);

        var chart = new SceneObject("ElementChart", canvas.Transform, rect: true);
        chart.Rect!.SizeDelta = new Vector2(Size, Size);
        chart.Rect.At(Anchors.BottomLeft, home - new Vector2(Size / 2));
        chart.Rect.Pivot = new Vector2(0.5f);
        chart.Rect.AnchoredPosition = home;
        var background = new SceneObject("Panel", chart.Transform, rect: true);
        background.Rect!.SizeDelta = new Vector2(Size + 24, Size + 24);
        var panel = background.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Panel);
            i.Kind = ImageKind.Sliced;
            i.Colour = Engine.Maths.Colour.White with { A = 0 };
        });
        Picture(chart.Transform);
        var enlarger = chart.Add<ElementsSchemeEnlarger>(e =>
        {
            e.m_destination = destination;
            e.m_background = panel;
            e.m_animationSpeed = 1400;
            e.m_maxSizeTime = 2.5f;
            e.m_alphaOverDistanceCurve = Curve.EaseInOut(0, 0, 1, 1);
            e.m_sizeOverDistanceCurve = Curve.EaseInOut(0, 1, 1, 2.6f);
        });
        chart.Add<Button>(b => b.Clicked.Wire(enlarger.OnButtonPressed));
        return enlarger;
    }

    // Icons on a ring, each with an arrow pointing from it to the element it is strong against.
    static void Picture(Transform chart)
    {
        const float radius = 34;
        for (int i = 0; i < Ring.Length; i++)
        {
            var at = Point(i, radius);
            var disc = HudArt.Picture(
                chart,
                Ring[i] + "Disc",
                HudArt.Sprite("disc"),
                at,
                new(30, 30),
                Palette.IndigoDark
            );
            HudArt.Picture(disc.Transform, "Icon", HudArt.Icon(Ring[i]), Vector2.Zero, new(24, 24));
        }
        for (int i = 0; i < Ring.Length; i++)
        for (int j = 0; j < Ring.Length; j++)
            if (ElementChart.WeakVersus(Ring[j]) == Ring[i] && i != j)
                Arrow(chart, Point(i, radius), Point(j, radius));
    }

    static void Arrow(Transform chart, Vector2 from, Vector2 to)
    {
        var d = to - from;
        // Two elements strong against each other get two arrows side by side.
        var side = Vector2.Normalize(new Vector2(-d.Y, d.X)) * 5;
        var mid = (from + to) / 2 + side;
        var arrow = HudArt.Picture(chart, "Arrow", HudArt.Sprite("arrow"), mid, new(20, 10));
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            MathF.Atan2(d.Y, d.X)
        );
        arrow.Transform.SetAsFirstSibling();
    }

    static Vector2 Point(int i, float radius)
    {
        float a = MathF.PI / 2 + i * 2 * MathF.PI / Ring.Length;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
