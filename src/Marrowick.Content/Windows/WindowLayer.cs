using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows;
using Palette = Marrowick.Content.Theme.Palette;

namespace Marrowick.Content.Windows;

/// <summary>The window manager's object: its canvas, the shared fade, and every window, authored inactive.</summary>
static class WindowLayer
{
    public static void Build()
    {
        var layer = Kit.Layer("WindowManager", 100);
        var fade = Kit.Fill("Fade", layer);
        fade.Add<Canvas>();
        Kit.Tint(fade, Palette.Ink with { A = 0.7f });
        layer.Add<WindowManager>(m => m.fadeObject = fade);
        QuitQuestion.Build(layer);
        NoticeWindows.Build(layer);
        NameEntry.Build(layer);
        LevelUp.Build(layer);
        FightWindows.Build(layer);
        Skills.SkillWindows.Build(layer);
        Tutorials.Battle.TutorialInfoWindow.Build(layer);
        Map.MapWindows.Build(layer);
        ShortageWindows.Build(layer);
        Shop.ShopWindows.Build(layer);
        SettingsWindows.Build(layer);
        RiftWindow.Build(layer);
        Chests.ChestWindows.Build(layer);
        Quests.QuestWindows.Build(layer);
        Classes.SpellsWindows.Build(layer);
        Items.ItemWindows.Build(layer);
        Dialogue.DialogueScene.Build(layer);
#if DEBUG
        Developer.DeveloperTools.BuildOverlays(layer);
#endif
    }

    /// <summary>An inactive window object with its own canvas.</summary>
    public static T Window<T>(SceneObject layer)
        where T : Window, new()
    {
        var o = Kit.Fill(typeof(T).Name, layer);
        o.SetActive(false);
        o.Add<Canvas>();
        return o.Add<T>();
    }

    /// <summary>
    /// The window's dialog frame of a fixed size, which shows with a spring and hides with a fade: its title on the
    /// ribbon (none without a title), and a close button that closes the window when it can be closed.
    /// </summary>
    public static SceneObject Dialog(
        Window window,
        System.Numerics.Vector2 size,
        string? title = null,
        bool closable = false,
        float ribbonWidth = 0
    ) => Dialog(window, size, title, closable, out _, ribbonWidth);

    /// <inheritdoc cref="Dialog(Window, System.Numerics.Vector2, string?, bool, float)"/>
    public static SceneObject Dialog(
        Window window,
        System.Numerics.Vector2 size,
        string? title,
        bool closable,
        out Label? titleLabel,
        float ribbonWidth = 0
    )
    {
        var frame = Kit.DialogBox(
            "Dialog",
            window.Transform,
            title,
            size.X,
            closable,
            out titleLabel,
            out var close,
            ribbonWidth
        );
        if (size.Y > 0)
            frame.Rect!.SizeDelta = size;
        if (close != null)
            window.closeButtons.Add(close);
        frame.Add<CanvasGroup>();
        frame.Add<UIWindowTweener>(t =>
        {
            t.showAnimation = UITweener.WindowAnimation.ScaleFromPivot;
            t.showInterpolation = UITweener.InterpolationType.Berp;
            t.showTime = 0.35f;
            t.hideAnimation = UITweener.WindowAnimation.Fade;
            t.hideInterpolation = UITweener.InterpolationType.QuadIn;
            t.hideTime = 0.2f;
        });
        return frame;
    }

    public static Colour Shade => Palette.Ink;
}
