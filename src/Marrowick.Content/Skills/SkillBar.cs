/*
 * Builds the bar of skill buttons at the bottom of the fight and the one template its buttons are
 * made from. Build puts an empty row with a MetaContainer inside a gold panel, then hands the
 * container and the template to the M3TileManager; it makes no buttons itself. Template stacks
 * images and a counter under one root and gives them to an M3SkillView, together with the curves
 * and the sound for its changes.
 */
using System.Numerics;
using Marrowick.Content.Audio;
using Marrowick.Content.Sounds;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.MetaModel.Containers;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Skills;

/// <summary>The row of skill buttons under the board, and the template each button is made from.</summary>
public static class SkillBar
{
    /// <summary>
    /// Eight more than a button, which leaves 4 above and 4 below a centred row.
    /// </summary>
    public const float Height = 104;
    public const float ButtonSize = 96;

    /// <summary>The bar at the bottom of the fight, handed to the controller with its button template.</summary>
    public static void Build(GameAudio audio, M3TileManager manager, int sortingOrder)
    {
        // Five buttons take 5 × 96 + 4 × 14 = 536 of the panel's 576; a sixth would need 646.
        var row = Row(gap: 14).Named("Skill buttons");
        var container = row.SceneObject.Add<MetaContainer>(c => c.cacheEnabled = false);
        Screen(
            "Skill bar",
            sortingOrder,
            Panel(576, Height, gold: true, row).Named("SkillBar").At(Anchors.Bottom, new(0, 0))
        );
        manager.skillContainer = container;
        manager.skillViewTemplate = Template(audio);
    }

    /// <summary>
    /// Stretches an image over the whole root, drawn in by the inset on each side: 9 gives 96 - 18
    /// = 78, and -14 gives 96 + 28 = 124, so the glow reaches past the button's edge. With no art
    /// the sprite stays unset, as for the icon and the charge, whose pictures differ from skill to
    /// skill.
    /// </summary>
    static Image Part(SceneObject root, string name, string? art, float inset, bool hits = false)
    {
        var o = new SceneObject(name, root.Transform, rect: true);
        var r = o.Rect!;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return o.Add<Image>(i =>
        {
            if (art != null)
                i.Sprite = ThemeArt.Sprite(art);
            i.PreserveAspect = true;
            i.RaycastTarget = hits;
        });
    }

    /// <summary>A skill button: the frame takes the touches; the icon greys while charging and fills from the bottom.</summary>
    public static M3SkillView Template(GameAudio audio)
    {
        var root = SceneObject.Template("Skill button", rect: true);
        root.Rect!.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        // The row's layout goes by this preferred size, so it must agree with the rect above.
        root.Add<LayoutElement>(e =>
        {
            e.PreferredWidth = ButtonSize;
            e.PreferredHeight = ButtonSize;
        });
        var frame = Part(root, "Frame", "skills/frame", 0, hits: true);
        var icon = Part(root, "Icon", null, 9);
        // The same inset as the icon makes the two coincide, so a partly filled charge covers just
        // the lower share of the icon.
        var charge = Part(root, "Charge", null, 9);
        charge.Kind = ImageKind.Filled;
        charge.FillMethod = FillMethod.Vertical;
        charge.FillOrigin = 0;
        var glow = Part(root, "Glow", ThemeArt.Glow, -14);
        glow.Material = DrawMaterial.Additive;
        // Fully transparent at first, so a new button shows no glow until the alpha is raised.
        glow.Colour = Colour.White.WithAlpha(0);
        var ready = Part(root, "ReadyFrame", "skills/frame-ready", 0);
        var counter = Label(TextStyle.BigNumber, "0");
        counter.SceneObject.Name = "Counter";
        // The label is made without a parent, so it is moved under the root here, keeping its
        // local placement.
        counter.Transform.SetParent(root.Transform, keepWorld: false);
        return root.Add<M3SkillView>(v =>
        {
            v.iconImage = icon;
            v.activeIcon = charge;
            v.activeIconNotActive = new Colour(0.82f, 0.82f, 0.9f, 0.85f);
            v.inactiveMaterial = DrawMaterial.Grey;
            v.inactiveFrame = frame;
            v.activeFrame = ready;
            v.activeAdd = glow;
            v.cooldownCounter = counter;
            // Both scale curves begin and end at 1, so what they scale returns to its own size;
            // this one peaks at 1.12, the next sooner and higher at 1.3.
            v.scaleOnActivate = new Curve(
                new CurveKey(0, 1),
                new CurveKey(0.6f, 1.12f),
                new CurveKey(1, 1)
            );
            v.scaleOnCooldownChange = new Curve(
                new CurveKey(0, 1),
                new CurveKey(0.3f, 1.3f),
                new CurveKey(1, 1)
            );
            v.activeFillOnCooldownChange = Curve.Constant(1);
            v.sfxOnActivate = audio[SoundNames.SkillReady];
        });
    }
}
