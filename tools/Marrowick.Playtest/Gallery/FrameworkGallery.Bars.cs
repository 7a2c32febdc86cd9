/*
 * Lays out four progress bars with captions in one panel and keeps them moving. Bars builds their
 * pictures and labels, with Fill making the inner pictures for three of them, and then hands the
 * four widgets to a BarDriver on the panel. The driver turns the clock into one fraction each
 * frame and sets the bars from it, so they share one rhythm.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Widgets;
using ProgressBar = Marrowick.Game.Framework.Widgets.ProgressBar;

namespace Marrowick.Playtest.Gallery;

public static partial class FrameworkGallery
{
    static void Bars(SceneObject panel)
    {
        var health = Kit.Box("Health", panel, new Vector2(240, 24), new Vector2(-130, 24));
        Kit.Picture(health, "ui/bar-back.svg");
        var bar = health.Add<ProgressBar>(b => b.imageFull = Fill(health, "ui/bar-fill-gold.svg"));
        bar.SetColor(M3Orb.Harmony);
        Caption(panel, "ProgressBar", new Vector2(-130, 50), 240);

        var timer = Kit.Box("Timer", panel, new Vector2(240, 24), new Vector2(130, 24));
        Kit.Picture(timer, "ui/bar-back.svg");
        var full = Kit.Box("Fill", timer, new Vector2(236, 20));
        // Held by its left middle, 2 units in, so the 236 wide fill leaves the same margin at both
        // ends of the 240 wide bar.
        full.Rect!.AnchorMin = full.Rect.AnchorMax = full.Rect.Pivot = new Vector2(0, 0.5f);
        full.Rect.AnchoredPosition = new Vector2(2, 0);
        Kit.Picture(full, "ui/bar-fill-gold.svg");
        var head = Kit.Box("Head", timer, new Vector2(40, 40));
        head.Rect!.AnchorMin = head.Rect.AnchorMax = new Vector2(0, 0.5f);
        var headImage = Kit.Picture(head, "ui/glow.svg");
        var moving = timer.Add<ProgressBarMove>(b =>
        {
            b.imageFull = full.Get<Image>();
            b.imageHead = headImage;
        });
        Caption(panel, "ProgressBarMove", new Vector2(130, 50), 240);

        var xp = Kit.Box("Experience", panel, new Vector2(240, 24), new Vector2(-130, -38));
        Kit.Picture(xp, "ui/bar-back.svg");
        var xpLabel = Kit.Text(Kit.Box("Label", xp, new Vector2(240, 24)), "", 16);
        var counting = xp.Add<UIProgressBar>(b =>
        {
            b.fillImage = Fill(xp, "ui/bar-fill-xp.svg");
            b.label = xpLabel;
            b.maxValue = 10;
        });
        // The label was made before the fill, and later siblings draw over earlier ones, so it
        // moves to the end to stay readable.
        xpLabel.SceneObject.Transform.SetAsLastSibling();
        Caption(panel, "UIProgressBar", new Vector2(-130, -12), 240);

        var cards = Kit.Box("Cards", panel, new Vector2(200, 24), new Vector2(110, -38));
        Kit.Picture(cards, "ui/bar-back.svg");
        var cardsLabel = Kit.Text(Kit.Box("Label", cards, new Vector2(200, 24)), "", 16);
        var arrow = Icon(cards, "ui/star.svg", new Vector2(124, 0), 32);
        var glow = Kit.Box("Glow", cards, new Vector2(30, 24));
        glow.Rect!.AnchorMin = glow.Rect.AnchorMax = new Vector2(0, 0.5f);
        var glowImage = Kit.Picture(glow, "ui/glow.svg");
        var item = cards.Add<ItemProgressBar>(b =>
        {
            b.barImage = Fill(cards, "ui/bar-fill-xp.svg");
            b.barImageFull = Fill(cards, "ui/bar-fill-gold.svg");
            b.barLabel = cardsLabel;
            b.arrowImage = arrow.Get<Image>();
            b.glow = glowImage;
        });
        // Both fills, the arrow and the glow came after this label, so it too has to go last.
        cardsLabel.SceneObject.Transform.SetAsLastSibling();
        Caption(panel, "ItemProgressBar", new Vector2(110, -12), 240);

        panel.Add<BarDriver>(d =>
        {
            d.bar = bar;
            d.moving = moving;
            d.counting = counting;
            d.item = item;
        });
    }

    static Image Fill(SceneObject bar, string art)
    {
        // Leaves a margin of 2 on each side: a 240 by 24 bar gets a 236 by 20 fill.
        var size = bar.Rect!.SizeDelta;
        var o = Kit.Box("Fill", bar, size - new Vector2(4, 4));
        var image = Kit.Picture(o, art);
        image.Kind = ImageKind.Filled;
        image.FillMethod = FillMethod.Horizontal;
        return image;
    }

    /// <summary>Runs the bars through their range again and again.</summary>
    sealed class BarDriver : Component
    {
        public ProgressBar? bar;
        public ProgressBarMove? moving;
        public UIProgressBar? counting;
        public ItemProgressBar? item;

        static readonly string[] counts = ["0/5", "1/5", "2/5", "3/5", "4/5", "5/5"];

        protected override void OnFrame()
        {
            // Climbs from 0 to just under 1 every 4 seconds, then starts over: at 5 seconds it is
            // 0.25.
            float t = (float)(Engine.Hosting.Time.Now % 4.0) / 4f;
            bar!.SetProgress(1f - t);
            moving!.SetProgress(t);
            // Goes past 1 for the last part of the round, from t of about 0.91, and ends just
            // under 1.1.
            counting!.SetProgress(t * 1.1f);
            float cards = MathF.Min(1f, t * 1.5f);
            // The cast rounds down, so 0.5 shows 2/5 and only a full 1 shows 5/5, which holds from
            // t of 2/3 on. The cap above keeps the index within the six texts.
            item!.SetProgress(cards, counts[(int)(cards * 5)]);
        }
    }
}
