/*
 * Shows a snapping card list that advances itself, and two world sprites that fade in a loop.
 * Carousel puts the scroll view, its snapping, its tweener and a CarouselDriver on one object,
 * where the driver's routine looks up the view and the tweener. The orbs are drawn by the camera
 * that Camera makes, not by the overlay, so their world positions are chosen to match screen
 * units; SpriteDriver then runs their fades.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Framework.Tweens;
using Palette = Marrowick.Content.Theme.Palette;

namespace Marrowick.Playtest.Gallery;

public static partial class FrameworkGallery
{
    /// <summary>Five cards in a sideways list that snaps to each; it scrolls itself to the next card every few seconds.</summary>
    static void Carousel(SceneObject panel)
    {
        var view = Kit.Box("Carousel", panel, new Vector2(520, 112), new Vector2(0, -12));
        Kit.Tint(view, Palette.Ink with { A = 0.35f });
        view.Add<Mask>();
        var strip = new SceneObject("Strip", view.Transform, rect: true).Rect!;
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = new Vector2(0, 0.5f);
        // A strip 1560 wide in a view 520 wide leaves 1040 to scroll. The view's middle is then at
        // 260 + 1040 * position, which meets the middle of card i, 260 + i * 260, at i / 4: the
        // snap points below. Changing the card count or spacing means changing those too.
        strip.SizeDelta = new Vector2(5 * 260 + 260, 112);
        string[] frames = ["grey", "blue", "purple", "gold", "blue"];
        for (int i = 0; i < 5; i++)
        {
            var card = Kit.Box("Card" + i, strip.SceneObject, new Vector2(200, 100));
            card.Rect!.AnchorMin = card.Rect.AnchorMax = new Vector2(0, 0.5f);
            card.Rect.AnchoredPosition = new Vector2(260 + i * 260, 0);
            Kit.Picture(card, $"ui/card-frame-{frames[i]}.svg");
            Kit.Text(
                Kit.Box("Name", card, new Vector2(180, 30), new Vector2(0, -30)),
                "",
                18
            ).Text = "Card " + (i + 1);
        }
        view.Add<ScrollView>(v =>
        {
            v.Content = strip;
            v.Vertical = false;
        });
        view.Add<ScrollRectSnap>(s =>
        {
            s.m_Horizontal = ScrollRectSnap.SnapType.Manual;
            s.m_HorSnaps = [0f, 0.25f, 0.5f, 0.75f, 1f];
        });
        view.Add<ScrollRectTweener>();
        view.Add<CarouselDriver>();
    }

    sealed class CarouselDriver : Component
    {
        protected override void OnFirstFrame() => StartRoutine(Advance());

        IEnumerator Advance()
        {
            var tweener = Get<ScrollRectTweener>()!;
            var view = Get<ScrollView>()!;
            float at = 0;
            while (true)
            {
                yield return Wait.Seconds(2.5f);
                // While the list is being dragged, the step is skipped and tried again after
                // another full wait.
                if (view.IsDragging)
                    continue;
                // Quarters are exact in floating point, so the count reaches 1 exactly and goes
                // back to 0 after the fifth card. It counts the routine's own steps and is not
                // read from the view.
                at = at >= 1f ? 0f : at + 0.25f;
                tweener.ScrollHorizontal(at, 0.5f);
            }
        }
    }

    /// <summary>The main camera, over the screen in screen units, for the sprites the board's tweens drive.</summary>
    static void Camera()
    {
        // The full name is needed: in an expression, plain Camera would mean this method.
        var o = new SceneObject("Camera") { Tag = Marrowick.Engine.Rendering.Camera.MainTag };
        // With a half height of 512 the view spans 0 to 1024 in y, and x 288 is the middle of a
        // screen 576 wide.
        o.Transform.Position = new Vector3(288, 512, -100);
        o.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 512;
            c.Clear = CameraClear.Colour;
            c.Background = Palette.Ink;
        });
    }

    /// <summary>Two orbs standing in the world: one dims and brightens, one fades out and in.</summary>
    static void Sprites(SceneObject page)
    {
        // A caption only: a panel on the overlay would cover the sprites, which the camera draws first.
        var panel = Kit.Box("Sprites", page, new Vector2(552, 96), new Vector2(0, -458));
        Caption(panel, "Sprite fades", new Vector2(-160, 0), 140);
        // The caption panel is 458 below the page's middle, and 512 - 458 = 54 puts the orbs level
        // with it.
        var gray = Orb("orbs/orb-melee.svg", new Vector3(288, 54, 0));
        gray.Add<GraySpriteTween>(t =>
        {
            t.m_spriteToFade = gray.Get<SpriteRenderer>();
            t.m_fadeMinValue = 0.35f;
            t.m_fadeDuration = 0.8f;
        });
        var fade = Orb("orbs/orb-void.svg", new Vector3(420, 54, 0));
        fade.Add<FadeSpriteTween>(t =>
        {
            t.m_spriteToFade = fade.Get<SpriteRenderer>();
            t.m_maxAlpha = 1f;
            t.m_fadeDuration = 0.8f;
        });
        new SceneObject("SpriteDriver").Add<SpriteDriver>(d =>
        {
            d.gray = gray.Get<GraySpriteTween>();
            d.fade = fade.Get<FadeSpriteTween>();
        });
    }

    static SceneObject Orb(string art, Vector3 at)
    {
        var o = new SceneObject(art);
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(0.7f);
        o.Add<SpriteRenderer>(s => s.Sprite = GameArt.Library?.LoadSvgSprite(art));
        return o;
    }

    /// <summary>Runs the sprite fades out and in, waiting on them as the board's tiles do.</summary>
    sealed class SpriteDriver : Component
    {
        public GraySpriteTween? gray;
        public FadeSpriteTween? fade;

        protected override void OnFirstFrame() => StartRoutine(Loop());

        IEnumerator Loop()
        {
            while (true)
            {
                // The gray fade runs as its own routine so both fades go at once, and only the
                // other is waited for. Their durations are equal; a much longer gray fade would
                // still be running when its fade in starts.
                StartRoutine(gray!.FadeOut());
                yield return fade!.FadeOut();
                yield return Wait.Seconds(0.4f);
                StartRoutine(gray.FadeIn());
                yield return fade.FadeIn();
                yield return Wait.Seconds(0.6f);
            }
        }
    }
}
