using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Content.Hud;

/// <summary>The bar along the top of the fight: the stars still reachable with the move count, and the battle markers.</summary>
public static class StatusBarView
{
    public static M3StatusBar Build(Transform? parent = null)
    {
        var canvas = new SceneObject("StatusBarCanvas", parent, rect: true);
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

        var counter = Markers(bar.Transform);
        return bar.Add<M3StatusBar>(s =>
        {
            s.star2 = star2;
            s.star3 = star3;
            s.stepCounter = steps;
        });
    }

    // A lit star over an empty one, so a lost star leaves its place.
    static Image Star(Transform parent, string name, float x)
    {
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
        var line = new SceneObject("Line", o.Transform, rect: true);
        line.Rect!.SizeDelta = new Vector2(120, 4);
        line.Add<Image>(i =>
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
        return o.Add<M3BattleCounter>(c =>
        {
            c.battleEmpty = empty;
            c.battleFull = full;
            c.bossBattleEmpty = boss;
            c.bossBattleFull = bossFull;
            c.maxBattleDistance = 120;
        });
    }
}
