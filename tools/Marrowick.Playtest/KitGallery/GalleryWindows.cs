using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Playtest.KitGallery;

/// <summary>A question with two answers, as the game asks before something that cannot be undone.</summary>
public sealed class AreYouSureWindow : Component
{
    public Label? questionText;
    public Button? noButton;
    public Button? yesButton;

    public void OnClose() => Kit.HideDialog(this);
}

/// <summary>The reward window of a won fight: stars, the chest, the items won and the button that takes them.</summary>
public sealed class VictoryWindow : Component
{
    public Button? collectButton;

    public void OnClose() => Kit.HideDialog(this);
}

/// <summary>The gallery's windows, built as every window of the game is.</summary>
public static class GalleryWindows
{
    public static AreYouSureWindow AreYouSure()
    {
        var window = Dialog<AreYouSureWindow>(
            "Are you sure",
            width: 460,
            (window, body) =>
                body.Column(
                    gap: 24,
                    Label(TextStyle.Body).Into(out window.questionText),
                    Row(
                        gap: 16,
                        Button("No", Tone.Plain).Into(out window.noButton),
                        Button("Yes", Tone.Go).Into(out window.yesButton)
                    )
                ),
            out var parts
        );
        parts.Close?.Wire(window.OnClose);
        return window;
    }

    public static VictoryWindow Victory()
    {
        var window = Dialog<VictoryWindow>(
            "Victory!",
            width: 496,
            (window, body) =>
                body.Column(
                    gap: 16,
                    Row(
                        gap: 4,
                        Icon(ThemeArt.Star, 72),
                        Icon(ThemeArt.Star, 96),
                        Icon(ThemeArt.StarEmpty, 72)
                    ),
                    Stack(300, 176, Glow(300), Icon("icons/chest", 176)),
                    Row(
                        gap: 12,
                        Card("Iron Sword", "icons/melee", Rarity.Common, 5, 0.7f),
                        Card("Ash Bow", "icons/ranged", Rarity.Rare, 3, 0.35f),
                        Card("Moon Charm", "icons/void", Rarity.Epic, 1, 0.1f)
                    ),
                    Button("Collect", Tone.Go, width: 240).Into(out window.collectButton)
                ),
            out var parts
        );
        parts.Close?.Wire(window.OnClose);
        return window;
    }

    /// <summary>The soft gold light behind a reward, drawn first so the reward stands on it.</summary>
    static Image Glow(float size)
    {
        var glow = Icon(ThemeArt.Glow, size);
        glow.Material = Engine.Rendering.DrawMaterial.Additive;
        return glow;
    }
}
