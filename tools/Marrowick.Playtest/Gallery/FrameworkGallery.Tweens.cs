/*
 * Fills two panels of the gallery page, whose Build calls Tweens and OneLiners once each with a
 * captioned panel. Tweens lays out eight samples in a row and attaches to each icon or text a
 * component that then runs by itself; the additive glow also needs GlowStarter to set it going.
 * OneLiners makes four cards and gives each a OneLinerDriver, which keeps calling UITweenerEx on a
 * timer. The loop index ties a card's name, art and kind together.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;
using Palette = Marrowick.Content.Theme.Palette;

namespace Marrowick.Playtest.Gallery;

public static partial class FrameworkGallery
{
    static void Tweens(SceneObject panel)
    {
        // Icons are placed from y and captions at y - 48, here -54, so changing y shifts the whole
        // row.
        float y = -6;
        Icon(panel, "icons/coin.svg", new Vector2(-228, y)).Add<HoverTween>();
        Caption(panel, "Hover", new Vector2(-228, y - 48), 80);
        var chest = Icon(panel, "icons/chest.svg", new Vector2(-162, y - 10), 60);
        // Moving the pivot to the bottom edge changes what the position means, so it is set again:
        // the chest's base now stands at y - 36, here -42.
        chest.Rect!.Pivot = new Vector2(0.5f, 0);
        chest.Rect.AnchoredPosition = new Vector2(-162, y - 36);
        chest.Add<JumpTween>(j => j.movement = 24);
        Caption(panel, "Jump", new Vector2(-162, y - 48), 80);
        Icon(panel, "icons/ranged.svg", new Vector2(-112, y))
            .Add<SlideTween>(s => s.movement = new Vector3(24, 0, 0));
        Caption(panel, "Slide", new Vector2(-96, y - 48), 80);
        Icon(panel, "ui/star.svg", new Vector2(-30, y)).Add<RotateTween>(r => r.speed = -90);
        Caption(panel, "Rotate", new Vector2(-30, y - 48), 80);
        var glow = Icon(panel, "ui/glow.svg", new Vector2(36, y), 72);
        glow.Get<Image>()!.Material = DrawMaterial.Additive;
        glow.Add<AnimatedGlow>(g =>
        {
            g.rotationSpeed = 40;
            g.scaleSpeed = 3;
            g.scaleFactor = 0.15f;
        });
        Caption(panel, "Glow", new Vector2(36, y - 48), 80);
        var gem = Icon(panel, "icons/gem.svg", new Vector2(102, y));
        // The first and last keys hold the same value, 1, so playing the curve again starts
        // without a jump.
        gem.Add<AlphaAnimTween>(a =>
            a.m_anim = new Curve(
                new CurveKey(0, 1),
                new CurveKey(0.6f, 0.15f),
                new CurveKey(1.2f, 1)
            )
        );
        Caption(panel, "Alpha", new Vector2(102, y - 48), 80);
        var skill = Icon(panel, "icons/pyromancy.svg", new Vector2(168, y));
        // A child of the skill icon, so it moves with it; at 80 it reaches past the icon's 56.
        var add = Icon(skill, "ui/glow.svg", Vector2.Zero, 80).Get<Image>()!;
        add.Material = DrawMaterial.Additive;
        skill.Add<GlowAdditive>(g =>
            g.m_glowStats.Add(
                new GlowAdditive.GlowStat
                {
                    activeAdd = add,
                    addAlphaBase = 0.1f,
                    maxAlpha = 0.9f,
                    addAlphaFrequency = 0.8f,
                }
            )
        );
        skill.Add<GlowStarter>();
        Caption(panel, "Additive", new Vector2(168, y - 48), 80);
        var torch = Kit.Text(
            Kit.Box("Flicker", panel, new Vector2(70, 40), new Vector2(232, y)),
            "",
            22,
            Palette.GoldLight
        );
        torch.Text = "Fire";
        torch.SceneObject.Add<GlowTween>(g =>
        {
            g.graphic = torch;
            g.speed = 8;
        });
        Caption(panel, "Flicker", new Vector2(232, y - 48), 80);
    }

    /// <summary>
    /// Waits for the first frame to call GlowStart, by which time the glow's stats are filled in.
    /// GlowAdditive must be on the same object, or the call throws.
    /// </summary>
    sealed class GlowStarter : Component
    {
        protected override void OnFirstFrame() => Get<GlowAdditive>()!.GlowStart();
    }

    /// <summary>Four cards that each run one of the one-line tweens, again and again.</summary>
    static void OneLiners(SceneObject panel)
    {
        // The order here must match the cases in OneLinerDriver.OnFrame: 0 flies, 1 fades, 2
        // scales, 3 flips.
        var names = new[] { "flyTo", "fade", "scale", "flip" };
        var arts = new[]
        {
            "icons/melee.svg",
            "icons/void.svg",
            "icons/harmony.svg",
            "icons/recovery.svg",
        };
        for (int i = 0; i < 4; i++)
        {
            float x = -198 + i * 132;
            var card = Kit.Box("Card " + names[i], panel, new Vector2(84, 96), new Vector2(x, -14));
            Kit.Picture(card, "ui/card-frame-blue.svg");
            card.Add<CanvasGroup>();
            Icon(card, arts[i], new Vector2(0, 8), 52);
            Caption(panel, names[i], new Vector2(x, -68), 100);
            card.Add<OneLinerDriver>(d => d.kind = i);
        }
    }

    /// <summary>Calls one of the attach-on-demand tweens every two seconds, and back.</summary>
    sealed class OneLinerDriver : Component
    {
        public int kind;
        double next;
        bool there;
        Vector3 home;

        /// <summary>
        /// Flights aim from this fixed place and not from where the card is at the time, so
        /// repeated trips do not drift.
        /// </summary>
        protected override void OnFirstFrame() => home = Transform.LocalPosition;

        protected override void OnFrame()
        {
            if (Time.Now < next)
                return;
            // Steps come at least 1.2 seconds apart, so there and back takes about 2.4. As there
            // begins false and is flipped before use, the first step goes outward.
            next = Time.Now + 1.2;
            there = !there;
            switch (kind)
            {
                case 0:
                    UITweenerEx.flyTo(
                        this,
                        home + (there ? new Vector3(0, 12, 0) : Vector3.Zero),
                        0.6f,
                        local: true,
                        smooth_step: true
                    );
                    break;
                case 1:
                    if (there)
                        UITweenerEx.fadeOut(this, 0.6f);
                    else
                        UITweenerEx.fadeIn(this, 0.6f);
                    break;
                case 2:
                    if (there)
                        UITweenerEx.scaleTo(this, 0.6f, 0.5f);
                    else
                        UITweenerEx.scaleIn(this, 0.5f);
                    break;
                // A flip has no way back, so it runs on every other step.
                default:
                    if (there)
                        UITweenerEx.flip(this, 1f, 0.8f);
                    break;
            }
        }
    }
}
