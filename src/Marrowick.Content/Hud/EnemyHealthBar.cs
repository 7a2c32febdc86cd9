using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Screens.Canvases;
using ProgressBar = Marrowick.Game.Framework.Widgets.ProgressBar;

namespace Marrowick.Content.Hud;

/// <summary>
/// The health bar the stage lends each enemy: a bar in the enemy's colour with its element's icon, the countdown
/// "In n" above it, the warning that it strikes this turn, and the marks of a strong or weak hit.
/// </summary>
public static class EnemyHealthBar
{
    /// <summary>
    /// World units per canvas unit: the bar is 1.5 units wide, so that its countdown still reads from the
    /// farthest line-ups.
    /// </summary>
    public const float Unit = 0.01375f;
    public const float BarWidth = 110;
    public const float BarHeight = 16;

    /// <summary>Depth before the stage camera beyond which a bar fades out: past the farthest line-up.</summary>
    public const float FadeFrom = 16;

    /// <summary>
    /// The bar's template; with the stage camera given, the bar is met through it and kept square to it as it
    /// strafes and zooms, and an enemy standing far off the camera shows no bar to tap.
    /// </summary>
    public static ProgressBar Template(Camera? stageCamera = null)
    {
        var root = HudArt.WorldCanvas(
            "EnemyHPBar",
            null,
            new Vector2(BarWidth, 60),
            Unit,
            30,
            template: true
        );
        if (stageCamera != null)
        {
            root.Get<Canvas>()!.Camera = stageCamera;
            root.Add<CanvasGroup>();
            root.Add<CanvasDistanceFader>(f =>
            {
                f.aheadDistance = FadeFrom;
                f.fade1Range = 2;
            });
            root.Add<CanvasKeepRotation>();
        }
        var track = Fill(root, "Track", ThemeArt.Sprite(ThemeArt.BarBack), ImageKind.Sliced, 0);
        var fill = Fill(root, "Fill", HudArt.Sprite("bar-fill"), ImageKind.Filled, 3);
        fill.FillMethod = FillMethod.Horizontal;
        var bar = root.Add<ProgressBar>(b => b.imageFull = fill);
        track.Colour = Colour.White;

        var disc = HudArt.Picture(
            root.Transform,
            "Element",
            HudArt.Sprite("disc"),
            new Vector2(-BarWidth / 2 - 4, 0),
            new Vector2(30, 30),
            Palette.IndigoDark
        );
        var icon = HudArt.Picture(
            disc.Transform,
            "Icon",
            HudArt.Icon(M3Orb.Melee),
            Vector2.Zero,
            new(24, 24)
        );
        // Inked round, so the element reads against any sky.
        var ink = icon.SceneObject.Add<Outline>();
        ink.EffectColour = Palette.Ink with { A = 0.8f };
        ink.Distance = new Vector2(1.5f, 1.5f);
        var strong = Mark(root, "Strong", "strong");
        var weak = Mark(root, "Weak", "weak");
        root.Add<MobElementalVisualController>(c =>
        {
            c.elementalIconImage = icon;
            c.strongHitVisualizationImage = strong;
            c.weakHitVisualizationImage = weak;
            c.visualizationTime = 0.8f;
            c.alphaForAtackVisualization = new(
                new CurveKey(0, 0),
                new CurveKey(0.15f, 1),
                new CurveKey(0.6f, 1),
                new CurveKey(0.8f, 0)
            );
            c.scaleForAtackVisualization = new(
                new CurveKey(0, 1.6f),
                new CurveKey(0.2f, 1),
                new CurveKey(0.8f, 0.9f)
            );
            c.moveForAtackVisualizationY = Curve.Constant(30);
        });

        Countdown(root);
        Warning(root);
        root.Add<Game.Battle.Enemies.M3HPBarTargeter>();
        return bar;
    }

    static Image Fill(SceneObject root, string name, Sprite sprite, ImageKind kind, float inset)
    {
        var o = new SceneObject(name, root.Transform, rect: true);
        var r = o.Rect!;
        r.SizeDelta = new Vector2(BarWidth - 2 * inset, BarHeight - 2 * inset);
        return o.Add<Image>(i =>
        {
            i.Sprite = sprite;
            i.Kind = kind;
            i.RaycastTarget = false;
        });
    }

    static Image Mark(SceneObject root, string name, string art)
    {
        var mark = HudArt.Picture(
            root.Transform,
            name,
            HudArt.Sprite(art),
            new Vector2(0, 24),
            new(26, 26)
        );
        mark.SceneObject.SetActive(false);
        return mark;
    }

    // "In" and the number the enemy writes into the text named "AttackIn".
    static void Countdown(SceneObject root)
    {
        var row = new SceneObject("Countdown", root.Transform, rect: true);
        row.Rect!.SizeDelta = new Vector2(80, 22);
        row.Rect.AnchoredPosition = new Vector2(4, BarHeight / 2 + 12);
        HudArt.Text(
            row.Transform,
            "In",
            "In",
            17,
            new Vector2(-16, 0),
            new Vector2(36, 22),
            Alignment.MiddleRight
        );
        HudArt.Text(
            row.Transform,
            "AttackIn",
            "",
            17,
            new Vector2(18, 0),
            new Vector2(24, 22),
            Alignment.MiddleLeft
        );
    }

    static void Warning(SceneObject root)
    {
        var o = new SceneObject("AttackWarning", root.Transform, rect: true);
        o.Rect!.SizeDelta = new Vector2(BarWidth + 26, BarHeight + 22);
        o.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Glow);
            i.Colour = Palette.Red;
            i.Material = Engine.Rendering.DrawMaterial.Additive;
            i.RaycastTarget = false;
        });
        var mark = HudArt.Picture(
            o.Transform,
            "Exclamation",
            HudArt.Sprite("warning"),
            new Vector2(BarWidth / 2 + 14, 0),
            new(26, 26)
        );
        o.Add<M3AttackWarning>(w =>
        {
            w.exclamationMark = mark;
            w.pulseFrequency = 1.5f;
            w.scaleAmplitude = 0.12f;
        });
    }
}
