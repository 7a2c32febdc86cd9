using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Palette = Marrowick.Content.Theme.Palette;

namespace Marrowick.Playtest.Gallery;

/// <summary>A page of every widget and tween of the framework, each moving by itself, for the eye and for checks.</summary>
public static partial class FrameworkGallery
{
    public const string SceneName = "FrameworkGallery";

    public static void Build()
    {
        Camera();
        var page = Kit.Layer("Gallery", 0);
        Kit.Text(
            Kit.Box("Title", page, new Vector2(540, 48), new Vector2(0, 476)),
            "",
            34,
            Palette.GoldLight
        ).Text = "Framework";
        Bars(Section(page, "Bars", 372, 150));
        Texts(Section(page, "Texts", 188, 190));
        Tweens(Section(page, "Tweens", 6, 150));
        OneLiners(Section(page, "One-line tweens", -160, 160));
        Carousel(Section(page, "Snapping carousel", -330, 160));
        Sprites(page);
    }

    /// <summary>A panel with a caption in its top band.</summary>
    static SceneObject Section(SceneObject page, string caption, float y, float height)
    {
        var panel = Kit.Box(caption, page, new Vector2(552, height), new Vector2(0, y));
        Kit.Picture(panel, "ui/panel.svg");
        var label = Kit.Text(
            Kit.Box("Caption", panel, new Vector2(500, 26), new Vector2(0, height / 2 - 22)),
            "",
            18,
            Palette.Gold,
            Alignment.MiddleLeft
        );
        label.Text = caption;
        return panel;
    }

    /// <summary>A picture of the art folder at a place in a panel.</summary>
    static SceneObject Icon(SceneObject parent, string art, Vector2 at, float size = 56)
    {
        var o = Kit.Box(art, parent, new Vector2(size, size), at);
        Kit.Picture(o, art);
        return o;
    }

    static Label Caption(SceneObject parent, string text, Vector2 at, float width = 120)
    {
        var label = Kit.Text(Kit.Box(text, parent, new Vector2(width, 24), at), "", 15);
        label.Text = text;
        return label;
    }
}
