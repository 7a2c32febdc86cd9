/*
 * Fills a panel with a countdown, a text with icons in it, a tap button with an arrow pointing at
 * it, a lazily loaded picture and a clock. Texts places them and leaves the arrow and the clock to
 * Pointer and Clock. Two small helpers act afterwards: TapCounter changes the button's label on
 * each click, and CountdownDriver checks each frame whether the countdown needs setting.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Palette = Marrowick.Content.Theme.Palette;

namespace Marrowick.Playtest.Gallery;

public static partial class FrameworkGallery
{
    static void Texts(SceneObject panel)
    {
        var countdown = Kit.Box("Countdown", panel, new Vector2(300, 30), new Vector2(-100, 48));
        var time = countdown.Add<TimeText>(t =>
        {
            t.Style = new TextSettings(null, 22)
            {
                OutlineWidth = 2,
                Anchor = Alignment.MiddleLeft,
            };
            t.Text = "Chest opens in {0}";
        });
        var prices = Kit.Box("Prices", panel, new Vector2(300, 34), new Vector2(-100, 10));
        prices.Add<TextWithQuads>(t =>
        {
            t.Style = new TextSettings(null, 24)
            {
                OutlineWidth = 2,
                Anchor = Alignment.MiddleLeft,
            };
            t.Text = "Buy for 50 <quad name=Icons/gem> or 900 <quad name=Icons/coin>";
        });
        var touch = Kit.Box("Touch", panel, new Vector2(140, 56), new Vector2(-160, -50));
        Kit.Picture(touch, "ui/button-plain.svg");
        var taps = Kit.Text(
            Kit.Box("Taps", touch, new Vector2(130, 40), new Vector2(0, 3)),
            "",
            18
        );
        taps.Text = "Tap me";
        // The touch area is made after the label, so it lies over it; the button sits on the area
        // but uses the picture behind as its graphic.
        var area = Kit.Fill("Area", touch).Add<Touchable>();
        var button = area.SceneObject.Add<Button>(b => b.TargetGraphic = touch.Get<Image>());
        button.Clicked.Add(new TapCounter(taps).Tap);
        Pointer(panel, area.SceneObject);
        var chest = Kit.Box("Chest", panel, new Vector2(72, 64), new Vector2(60, -50));
        chest.Add<LazyImage>(i =>
            i.m_lazySprite = new LazySprite
            {
                loader = LazyResourcesLoader.Shared,
                path = "Assets/Resources/Icons/chest.svg",
            }
        );
        Caption(panel, "LazyImage", new Vector2(60, -88));
        Clock(panel, new Vector2(190, 0));
        panel.Add<CountdownDriver>(d => d.time = time);
    }

    static void Pointer(SceneObject panel, SceneObject target)
    {
        // The indicator box follows the target, and the arrow is its child 100 to the right, so it
        // keeps beside the target wherever that goes.
        var pointer = Kit.Box("Indicator", panel, new Vector2(40, 40));
        pointer.Add<Canvas>();
        // The arrow art points up and right: turned to point left, at the target, from its right.
        var arrow = Icon(pointer, "icons/ranged.svg", new Vector2(100, 0), 40);
        // 45 degrees in the art plus 135 gives 180, which is left.
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 135);
        arrow.Add<HoverTween>(h =>
        {
            h.movement = new Vector3(-10, 0, 0);
            h.speed = 1.2f;
        });
        pointer.Add<Indicator>(i => i.followTransform = target.Transform);
        pointer.Add<IndicatorCanvas>();
    }

    static void Clock(SceneObject panel, Vector2 at)
    {
        var face = Icon(panel, "ui/panel-gold.svg", at, 96);
        var hands = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            // A pivot without size at the face's middle: turning it swings the line about the
            // centre.
            var pivot = Kit.Box("Hand" + i, face, new Vector2(0, 0));
            // The lines come out as 6 by 40, 6 by 34 and, for the thin one, 2 by 40 - 12 + 14 =
            // 42.
            var hand = Kit.Box(
                "Line",
                pivot,
                new Vector2(i == 2 ? 2 : 6, 40 - i * 6 + (i == 2 ? 14 : 0))
            );
            // Held by its lower end, so it reaches outward from the pivot.
            hand.Rect!.Pivot = new Vector2(0.5f, 0);
            Kit.Tint(hand, i == 2 ? Palette.Gold : Palette.White);
            hands[i] = pivot.Transform;
        }
        face.Add<ClockAnimator>(c =>
        {
            c.hours = hands[0];
            c.minutes = hands[1];
            c.seconds = hands[2];
            c.analog = true;
        });
        Caption(panel, "ClockAnimator", at + new Vector2(0, -62));
    }

    sealed class TapCounter(Label text)
    {
        static readonly string[] counts =
        [
            "Tapped 1",
            "Tapped 2",
            "Tapped 3",
            "Tapped 4",
            "Tapped 5+",
        ];
        int taps;

        /// <summary>
        /// The count rises after use, so the first tap shows entry 0, Tapped 1; from the fifth tap
        /// on the index stays at 4 and the text at Tapped 5+.
        /// </summary>
        public void Tap() => Helpers.SetText(text, counts[Math.Min(taps++, counts.Length - 1)]);
    }

    /// <summary>Starts the countdown again each time it has run out.</summary>
    sealed class CountdownDriver : Component
    {
        public TimeText? time;

        protected override void OnFrame()
        {
            // A countdown is set only while the text has no current time, so one that is running
            // is left alone. Without a current runtime there is no clock to count from; nothing is
            // set and the next frame tries again.
            if (time!.currentTime == null && Runtime() is { } now)
                Helpers.SetTime(time, now.AddSeconds(75), countdown: true);
        }

        static DateTime? Runtime() => Engine.Hosting.Runtime.Current?.Host.UtcNow;
    }
}
