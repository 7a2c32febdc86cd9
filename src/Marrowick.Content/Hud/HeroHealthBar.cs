/*
 * Stacks images on one world canvas and hands them to the M3HPBar that Build returns. Layer makes
 * a single image sized from the bar, and Bar turns such an image into a horizontally filled
 * ProgressBar. Later children are drawn over earlier ones, so the track, heal preview, health,
 * overhealth stacks and text are built in that order. The M3HPBar is added last because it takes
 * the finished parts.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using ProgressBar = Marrowick.Game.Framework.Widgets.ProgressBar;

namespace Marrowick.Content.Hud;

/// <summary>The hero's health bar across the top of the board: red health, a pale heal preview under it, gold stacks above the maximum.</summary>
public static class HeroHealthBar
{
    public const float Width = 560;
    public const float Height = 26;

    /// <summary>The bar centred on a point of its parent, in screen units.</summary>
    public static M3HPBar Build(Transform parent, Vector3 at)
    {
        var root = HudArt.WorldCanvas("HeroHPBar", parent, new Vector2(Width, Height), 1, 35);
        // FightHud passes a middle of y 600: half the height of 26 puts the lower edge at 587, and
        // the shadow's drop of 3 ends at 584, level with the board's top edge.
        root.Transform.LocalPosition = at;
        var track = Layer(
            root,
            "Track",
            ThemeArt.Sprite(ThemeArt.BarBack),
            ImageKind.Sliced,
            0,
            Colour.White
        );
        // Lifted off the board it lies over.
        var shadow = track.SceneObject.Add<Shadow>();
        shadow.EffectColour = new Colour(0, 0, 0, 0.45f);
        shadow.Distance = new Vector2(0, -3);
        var healed = Bar(
            root,
            "Healed",
            ThemeArt.Sprite("ui/bar-fill-health"),
            new Colour(1, 0.85f, 0.85f, 0.55f)
        );
        var hp = Bar(root, "HP", ThemeArt.Sprite("ui/bar-fill-health"), Colour.White);
        Colour[] stackColours = [Palette.Gold, Palette.GoldLight, Colour.Hex("#9fe8ff")];
        var stacks = new ProgressBar?[stackColours.Length];
        for (int i = 0; i < stacks.Length; i++)
        {
            stacks[i] = Bar(root, "Over" + i, HudArt.Sprite("bar-fill"), stackColours[i]);
            // Stacks start inactive, so a new bar shows no overhealth. Their number follows
            // stackColours: a fourth colour would add "Over3".
            stacks[i]!.SceneObject.SetActive(false);
        }
        var text = HudArt.Text(
            root.Transform,
            "Text",
            "",
            18,
            Vector2.Zero,
            new Vector2(Width, Height)
        );
        return root.Add<M3HPBar>(b =>
        {
            b.barHP = hp;
            b.barHPHealed = healed;
            b.barHPOverhealthBars = stacks;
            b.overHPTextColor = [Colour.White, Palette.GoldLight, Palette.Gold];
            b.textHP = text;
        });
    }

    static Image Layer(
        SceneObject root,
        string name,
        Sprite sprite,
        ImageKind kind,
        float inset,
        Colour tint
    )
    {
        var o = new SceneObject(name, root.Transform, rect: true);
        o.Rect!.SizeDelta = new Vector2(Width - 2 * inset, Height - 2 * inset);
        return o.Add<Image>(i =>
        {
            i.Sprite = sprite;
            i.Kind = kind;
            i.Colour = tint;
            i.RaycastTarget = false;
        });
    }

    /// <summary>
    /// The inset of 3 on each side keeps the track's rim in sight: 560 by 26 becomes 554 by 20. The
    /// ProgressBar sits on the image's own object, so deactivating that object hides both.
    /// </summary>
    static ProgressBar Bar(SceneObject root, string name, Sprite sprite, Colour tint)
    {
        var fill = Layer(root, name, sprite, ImageKind.Filled, 3, tint);
        fill.FillMethod = FillMethod.Horizontal;
        return fill.SceneObject.Add<ProgressBar>(p => p.imageFull = fill);
    }
}
