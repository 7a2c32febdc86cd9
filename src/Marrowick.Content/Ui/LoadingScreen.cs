using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;

namespace Marrowick.Content.Ui;

/// <summary>The full-screen loading canvas: the game's title on ink, over everything.</summary>
static class LoadingScreen
{
    public const int SortingOrder = 1000;

    /// <summary>Fills an object that already carries a canvas.</summary>
    public static void Fill(SceneObject canvas)
    {
        Kit.Tint(Kit.Fill("Ink", canvas), Palette.Ink);
        var glow = Kit.Box("Glow", canvas, new Vector2(560, 560), new Vector2(0, 120));
        var image = Kit.Picture(glow, "ui/glow.svg");
        image.Material = DrawMaterial.Additive;
        image.Alpha = 0.55f;
        glow.Add<AnimatedGlow>(g =>
        {
            g.scaleSpeed = 1.5f;
            g.scaleFactor = 0.06f;
        });
        Kit.Text(
            Kit.Box("Title", canvas, new Vector2(520, 120), new Vector2(0, 120)),
            "game.title",
            84,
            Palette.GoldLight
        );
        Kit.Text(
            Kit.Box("Tagline", canvas, new Vector2(520, 48), new Vector2(0, 40)),
            "game.tagline",
            26
        );
        var loading = Kit.Box("Loading", canvas, new Vector2(400, 48), new Vector2(0, -380));
        Kit.Text(loading, "loading", 24, Palette.Gold);
        loading.Add<GlowTween>(t => t.graphic = loading.Get<Label>());
    }

    /// <summary>A root object showing the loading look by itself, for the boot scene.</summary>
    public static SceneObject Standalone()
    {
        var o = Kit.Layer("Loading", SortingOrder);
        Fill(o);
        return o;
    }
}
