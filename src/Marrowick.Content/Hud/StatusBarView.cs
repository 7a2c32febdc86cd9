/*
 * Builds the status bar's object tree and wires its images and labels into the components that
 * drive them. Build lays out the star pill, then calls Markers for the battle line and Hero for
 * the class badge, and gives the stars, step text, portrait and stat texts to an M3StatusBar.
 * Markers creates the M3BattleCounter before Rider, because the LineOfFights added there reads the
 * counter to move the glowing head. Positions are fixed numbers within a bar 560 units wide, so
 * widening one piece means checking its neighbours.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Canvases;

namespace Marrowick.Content.Hud;

/// <summary>The bar along the top of the fight: the stars still reachable with the move count, and the battle markers.</summary>
public static class StatusBarView
{
    public static M3StatusBar Build(Transform? parent = null)
    {
        var canvas = new SceneObject("StatusBarCanvas", parent, rect: true);
        // Above the wound flare's canvas, which sorts at 15, so the red edge does not cover the
        // stars and markers.
        canvas.Add<Canvas>(c => c.SortingOrder = 20);
        var bar = new SceneObject("StatusBar", canvas.Transform, rect: true);
        bar.Rect!.At(Anchors.Top, new Vector2(0, -8));
        bar.Rect!.SizeDelta = new Vector2(560, 48);

        var pill = new SceneObject("Stars", bar.Transform, rect: true);
        pill.Rect!.At(Anchors.Left, Vector2.Zero);
        pill.Rect!.SizeDelta = new Vector2(196, 44);
        pill.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Panel);
            i.Kind = ImageKind.Sliced;
            i.RaycastTarget = false;
        });
        // The first star's image is not kept: M3StatusBar is given only the second and third. The
        // stars stand 30 apart and are 28 wide, which leaves 2 units between them.
        Star(pill.Transform, "Star1", -76);
        var star2 = Star(pill.Transform, "Star2", -46);
        var star3 = Star(pill.Transform, "Star3", -16);
        var steps = HudArt.Text(
            pill.Transform,
            "Steps",
            "1/1",
            22,
            new Vector2(50, 0),
            new Vector2(84, 40)
        );

        Markers(bar.Transform);
        var (portrait, def, rcv) = Hero(bar.Transform);
        return bar.Add<M3StatusBar>(s =>
        {
            s.star2 = star2;
            s.star3 = star3;
            s.stepCounter = steps;
            s.portrait = portrait;
            s.textDef = def;
            s.textRcv = rcv;
            s.portraits = Portraits();
        });
    }

    /// <summary>
    /// Pairs each class except Soon with its sign. The list comes from the enum, so a value added
    /// to MetaClass is passed to ClassLooks.Sign without a change here.
    /// </summary>
    static M3StatusBar.HeroPortraits[] Portraits()
    {
        var all = new List<M3StatusBar.HeroPortraits>();
        foreach (var cls in Enum.GetValues<MetaClass>())
            if (cls != MetaClass.Soon)
                all.Add(new(Classes.ClassLooks.Sign(cls), cls));
        return [.. all];
    }

    // The worn class's badge between the markers and the pause button, its defence and recovery beside it;
    // holding the badge shows the hero's attack stats.
    static (Image portrait, Label def, Label rcv) Hero(Transform parent)
    {
        // The badge and both texts are children of the bar and measured from its middle: the badge
        // spans 104 to 152 and the texts 152 to 228. The markers' box ends at 90, and the last 52
        // units on the right stay free.
        var badge = new SceneObject("Hero", parent, rect: true);
        badge.Rect!.At(Anchors.Centre, new Vector2(128, 0));
        badge.Rect!.SizeDelta = new Vector2(48, 48);
        // RaycastTarget is left at its default here, while the portrait and the texts turn it off,
        // so a press lands on the badge, the object that carries M3StatInfo.
        badge.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.PanelGold);
            i.Kind = ImageKind.Sliced;
        });
        var portrait = HudArt.Picture(
            badge.Transform,
            "Portrait",
            ThemeArt.Sprite("icons/melee"),
            Vector2.Zero,
            new(34, 34)
        );
        var def = HudArt.Text(
            parent,
            "Defence",
            "Def: 0",
            15,
            new Vector2(190, 10),
            new Vector2(76, 20),
            Alignment.MiddleLeft
        );
        var rcv = HudArt.Text(
            parent,
            "Recovery",
            "Rcv: 0",
            15,
            new Vector2(190, -10),
            new Vector2(76, 20),
            Alignment.MiddleLeft
        );
        StatsPanel(badge);
        return (portrait, def, rcv);
    }

    const float Row = 30;

    static void StatsPanel(SceneObject badge)
    {
        var panel = new SceneObject("Stats", badge.Transform, rect: true);
        // Below the badge, hanging over the stage.
        panel.Rect!.At(Anchors.Bottom, new Vector2(-40, -8 - 6 * Row - 24));
        // Six rows of 30 and 24 of margin make 204. The offset above repeats this sum with 8 more,
        // giving -212, so the panel's top hangs 8 units under the badge. Change the row count or
        // margin in both places, or the panel will overlap the badge or drift from it.
        panel.Rect!.SizeDelta = new Vector2(200, 6 * Row + 24);
        panel.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Panel);
            i.Kind = ImageKind.Sliced;
            i.RaycastTarget = false;
        });
        var names = new Label?[6];
        var values = new Label?[6];
        for (int i = 0; i < 6; i++)
        {
            // Centres six rows on the panel: row 0 is at 75, row 5 at -75. With rows 30 high the
            // outer edges are at 90 and -90, 12 inside the panel. Another row count needs another
            // middle than 2.5.
            float y = (2.5f - i) * Row;
            names[i] = HudArt.Text(
                panel.Transform,
                "Name" + i,
                "",
                17,
                new Vector2(-20, y),
                new Vector2(130, Row),
                Alignment.MiddleLeft
            );
            values[i] = HudArt.Text(
                panel.Transform,
                "Value" + i,
                "0",
                17,
                new Vector2(62, y),
                new Vector2(56, Row),
                Alignment.MiddleRight
            );
        }
        // Names and values are paired by index, so entry i of both arrays must stay on the same
        // row.
        badge.Add<M3StatInfo>(s =>
        {
            s.stats = panel;
            s.labelTexts = names;
            s.statTexts = values;
        });
    }

    // A lit star over an empty one, so a lost star leaves its place.
    static Image Star(Transform parent, string name, float x)
    {
        // The empty star must be created first, as the later picture is drawn on top. Only the lit
        // one is returned, so hiding it uncovers the empty star.
        HudArt.Picture(
            parent,
            name + "Empty",
            ThemeArt.Sprite(ThemeArt.StarEmpty),
            new Vector2(x, 0),
            new(28, 28)
        );
        return HudArt.Picture(
            parent,
            name,
            ThemeArt.Sprite(ThemeArt.Star),
            new Vector2(x, 0),
            new(28, 28)
        );
    }

    static M3BattleCounter Markers(Transform parent)
    {
        var o = new SceneObject("Battles", parent, rect: true);
        o.Rect!.At(Anchors.Centre, new Vector2(20, 0));
        o.Rect!.SizeDelta = new Vector2(140, 30);
        // The line is created before the markers so that it, and the rider and sparks parented to
        // it, are drawn behind them.
        var line = new SceneObject("Line", o.Transform, rect: true);
        line.Rect!.SizeDelta = new Vector2(120, 4);
        var track = line.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.BarBack);
            i.Kind = ImageKind.Sliced;
            i.RaycastTarget = false;
        });
        var disc = HudArt.Sprite("disc");
        var empty = HudArt.Picture(
            o.Transform,
            "Battle",
            disc,
            new Vector2(-60, 0),
            new(18, 18),
            Palette.GoldDark
        );
        var boss = HudArt.Picture(
            o.Transform,
            "Boss",
            disc,
            new Vector2(60, 0),
            new(22, 22),
            Colour.Hex("#8c1020")
        );
        var full = HudArt.Picture(
            o.Transform,
            "Current",
            disc,
            new Vector2(-60, 0),
            new(22, 22),
            Palette.Gold
        );
        var bossFull = HudArt.Picture(
            o.Transform,
            "BossCurrent",
            disc,
            new Vector2(60, 0),
            new(28, 28),
            Palette.Red
        );
        var counter = o.Add<M3BattleCounter>(c =>
        {
            c.battleEmpty = empty;
            c.battleFull = full;
            c.bossBattleEmpty = boss;
            c.bossBattleFull = bossFull;
            // Equals the line's width and the distance between the first marker at -60 and the
            // boss at 60; keep the three in step.
            c.maxBattleDistance = 120;
        });
        Rider(line, track, counter);
        return counter;
    }

    // A light riding the line from fight to fight, sparks trailing it, shining out from behind the markers.
    static void Rider(SceneObject line, Image track, M3BattleCounter counter)
    {
        var head = HudArt.Picture(
            line.Transform,
            "Rider",
            ThemeArt.Sprite(ThemeArt.Glow),
            Vector2.Zero,
            new(26, 26),
            Palette.Gold
        );
        head.Material = Engine.Rendering.DrawMaterial.Additive;
        var hr = head.RectTransform;
        // Anchored to the line's left end, so an x of 0 is the first marker and 120 the boss. The
        // sparks below use the same anchor and so share the rider's coordinates.
        hr.AnchorMin = hr.AnchorMax = new Vector2(0, 0.5f);
        var fx = new SceneObject("Sparks", line.Transform, rect: true);
        var fr = fx.Rect!;
        fr.AnchorMin = fr.AnchorMax = new Vector2(0, 0.5f);
        fx.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = 10;
            // Ten sparks a second living 0.5 seconds make about 5 at once, and about 9 at the end
            // lifetime of 0.9, so the cap of 12 leaves room for both.
            p.MaxParticles = 12;
            p.Shape = EmitShape.Sphere;
            p.Radius = 3;
            p.StartSpeed = new Between(4, 12);
            p.StartSize = new Between(4, 8);
            p.StartColour = Palette.Gold;
            // The colour keys stay white so that the gold start colour is kept; only the alpha
            // changes, rising to 0.9 in the first twentieth of a spark's life and then fading to
            // nothing.
            p.ColourOverLifetime = new Gradient(
                [(0f, Colour.White), (1f, Colour.White)],
                [(0f, 0f), (0.05f, 0.9f), (1f, 0f)]
            );
        });
        fx.Add<CanvasParticleSystem>(c =>
        {
            c.sprite = Effects.EffectSprites.Glow;
            c.Material = Engine.Rendering.DrawMaterial.Additive;
        });
        var bar = line.Add<ProgressBarMove>(b =>
        {
            b.imageFull = track;
            b.imageHead = head;
            b.fx = fx;
            // Short-lived, so the sparks trail the rider instead of drifting over the stage.
            b.fxStartLifetime = 0.5f;
            b.fxStartLifetimeOnEnd = 0.9f;
        });
        // Added once the bar exists, since LineOfFights skips its frame while either field is
        // null. Each frame it works out a target from the counter and the hero's walk and steps
        // the bar's progress towards it.
        line.Add<LineOfFights>(l =>
        {
            l.bar = bar;
            l.counter = counter;
        });
    }
}
