using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Fliers;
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
        var guard = Kit.Fill("Tap guard", layer);
        guard.Add<Canvas>();
        Kit.Tint(guard, Palette.Ink with { A = 0 });
        layer.Add<WindowManager>(m =>
        {
            m.fadeObject = fade;
            m.tapGuard = guard;
        });
        // On the manager's object, which outlives every scene, since it watches the manager's windows.
        layer.Add<Stages.FightOffers>();
        layer.Add<Game.Screens.Fight.ClassChoiceWarming>();
        BuildFloatingWord(layer);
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

    // Over every window, so the word stays while the window that led to it fades.
    static void BuildFloatingWord(SceneObject layer)
    {
        var node = Kit.Fill("Floating word", layer);
        node.Add<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = 900;
        });
        node.Add<CanvasGroup>(g => g.BlocksHits = false);
        var line = Theme.Kit.Label(
            Theme.TextStyle.Heading with
            {
                Colour = Palette.GoldLight,
                Size = 26,
            },
            "",
            width: 480
        );
        var backing = Theme.Kit.Panel(520, 64, true, line);
        backing.Transform.SetParent(node.Transform, keepWorld: false);
        Theme.PieceExtensions.At(
            backing,
            new System.Numerics.Vector2(0.5f, 0.5f),
            new System.Numerics.Vector2(0, 220)
        );
        backing.RaycastTarget = false;
        backing.SceneObject.Add<CanvasGroup>(g => g.BlocksHits = false);
        var floating = backing.SceneObject.Add<FloatingText>(t =>
        {
            t.keepTime = 1.4f;
            t.moveSpeed = new System.Numerics.Vector3(0, 40, 0);
            t.moveCurve = new Engine.Animation.Curve(new(0, 1), new(1, 0.2f));
        });
        backing.SceneObject.SetActive(false);
        node.Add<FloatingWord>(w => w.template = floating);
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
        return frame;
    }

    public static Colour Shade => Palette.Ink;
}
