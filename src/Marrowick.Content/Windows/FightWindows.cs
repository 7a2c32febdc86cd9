using Marrowick.Content.Theme;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Fight;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Windows;

/// <summary>The fight's end windows: the win and lose windows.</summary>
static class FightWindows
{
    public static void Build(SceneObject layer)
    {
        Win(layer);
        Lose(layer);
    }

    static void Win(SceneObject layer)
    {
        var window = Dialog<StageWinWindow>(
            "Victory!",
            width: 496,
            (w, body) =>
                body.Column(
                    gap: 16,
                    Label(TextStyle.Heading).Into(out w.stageNameText),
                    Label(TextStyle.Caption).Into(out w.locationNameText),
                    Hud.WinStarsAnimation.Attach(
                        Row(
                            gap: 4,
                            Icon(ThemeArt.Star, 72).Named("Star1"),
                            Stack(
                                    96,
                                    96,
                                    Icon(ThemeArt.StarEmpty, 96),
                                    Icon(ThemeArt.Star, 96).Named("Lit").Into(out w.star2)
                                )
                                .Named("Star2"),
                            Stack(
                                    72,
                                    72,
                                    Icon(ThemeArt.StarEmpty, 72),
                                    Icon(ThemeArt.Star, 72).Named("Lit").Into(out w.star3)
                                )
                                .Named("Star3")
                        )
                    ),
                    Stack(300, 176, Glow(300), Icon("icons/chest", 176)),
                    Button("Collect", Tone.Go, width: 240).Wire(w.CloseWindow)
                ),
            closable: false
        );
        Adopt(layer, window);
    }

    static void Lose(SceneObject layer)
    {
        var window = Dialog<StageLoseWindow>(
            "Defeat",
            width: 460,
            (w, body) =>
                body.Column(
                    gap: 16,
                    Label(TextStyle.Heading).Into(out w.stageNameText),
                    Label(TextStyle.Caption).Into(out w.locationNameText),
                    Button("Back", Tone.Plain, width: 240).Wire(w.CloseWindow)
                ),
            closable: false
        );
        Adopt(layer, window);
    }

    // A window is an inactive child of the window manager with a canvas of its own.
    static void Adopt(SceneObject layer, Window window)
    {
        var o = window.SceneObject;
        o.Transform.SetParent(layer.Transform, keepWorld: false);
        o.Add<Canvas>();
        o.SetActive(false);
    }

    static Image Glow(float size)
    {
        var glow = Icon(ThemeArt.Glow, size);
        glow.Material = DrawMaterial.Additive;
        return glow;
    }
}
