/*
 * Builds the level-up window as an inactive object on the window layer and hands its parts to
 * LevelUpWindow; no step of the sequence itself runs here. Build makes the window, lays a
 * full-size invisible button under the dialog frame, then fills the frame's column from the
 * helpers in the order they are listed. The helpers that take the window store labels, images and
 * canvas groups in its fields and return the object that goes into the column. The window
 * therefore has to exist before any of them is called.
 */
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Screens.Player;

namespace Marrowick.Content.Windows;

/// <summary>The level-up window: the badge taking the new number from the emptying bar, the stat gains, chests and rewards.</summary>
static class LevelUp
{
    public static void Build(SceneObject layer)
    {
        var window = WindowLayer.Window<LevelUpWindow>(layer);
        window.sfxStart = Content.Chests.OpenChestScene.Sound(Audio.SoundNames.WindowOpen);
        window.sfxExpBarReset = Content.Chests.OpenChestScene.Sound(Audio.SoundNames.Coin);
        window.sfxExpToLevelIcon = Content.Chests.OpenChestScene.Sound(Audio.SoundNames.LevelUp);
        window.sfxStatAppear = Content.Chests.OpenChestScene.Sound(Audio.SoundNames.ClickItem);
        window.sfxChestsInfo = Content.Chests.OpenChestScene.Sound(Audio.SoundNames.ChestBounce);
        window.sfxRewardsInfo = Content.Chests.OpenChestScene.Sound(Audio.SoundNames.RewardReveal);
        // A tap anywhere around the box hurries the sequence; the box lets taps through to it.
        var hurry = Kit.Fill(Palette.Ink with { A = 0 }).Named("Next step");
        // Parented before the frame is made, so it comes earlier among the window's children and
        // the frame lies over it. Created after the frame, it would cover the Great! button and
        // take its taps.
        hurry.Transform.SetParent(window.Transform, keepWorld: false);
        hurry.Stretch();
        window.nextStepButton = hurry.SceneObject.Add<Button>();

        // ThemedDialog.Frame passes a height of 0, which WindowLayer.Dialog leaves unset, so the
        // column's content decides how tall the box is. With closable false the frame is asked for
        // no close button, and Collect supplies the one that closes the window.
        var frame = ThemedDialog.Frame(
            window,
            "Level up!",
            480,
            out var body,
            out var title,
            closable: false
        );
        // The Image is the frame's own background; the pieces inside keep their own settings. A
        // frame without an Image would fail on this line.
        frame.Get<Image>()!.RaycastTarget = false;
        // The group goes on the title label's parent, not on the label, so it covers whatever else
        // hangs there along with the text.
        window.titleGroup = title.SceneObject.Parent!.Add<CanvasGroup>();

        Kit.Adopt(
            body.SceneObject,
            [
                Badge(window),
                ExpBar(window),
                Stats(window),
                StatsNote(),
                Unlocked(window),
                Chests(window),
                Rewards(window),
                Collect(window),
            ]
        );
    }

    static SceneObject Badge(LevelUpWindow window)
    {
        var stack = Kit.Stack(440, 150);
        // This group sits on the whole stack, so its alpha covers the glows, the badge and both
        // numbers together, while each glow also has a group of its own.
        var avatar = stack.SceneObject.Add<CanvasGroup>();
        window.avatarGroup = avatar;
        // The glows are parented before the badge, which keeps them behind it. At 230 and 300 they
        // are larger than the 150 high stack, so they spill past it without making the column
        // taller.
        var one = Glow(stack.SceneObject, 230, new Colour(1f, 0.85f, 0.4f));
        var two = Glow(stack.SceneObject, 300, new Colour(1f, 0.95f, 0.7f));
        window.addLayerOne = one;
        window.addLayerTwo = two;
        var badge = Kit.Icon("icons/xp", 140);
        badge.Transform.SetParent(stack.Transform, keepWorld: false);
        var number = Kit.Label(TextStyle.BigNumber with { Size = 52 }, "1")
            .Into(out window.levelText);
        number.Transform.SetParent(badge.Transform, keepWorld: false);
        number.Stretch(10);
        // A second number with the same style, parent and inset as the first, so the two coincide
        // exactly. A change to the size or the inset of one has to be made to the other.
        var anim = Kit.Label(TextStyle.BigNumber with { Size = 52 }, "1")
            .Into(out window.levelTextAnim);
        anim.Transform.SetParent(badge.Transform, keepWorld: false);
        anim.Stretch(10);
        return stack.SceneObject;
    }

    static CanvasGroup Glow(SceneObject parent, float size, Colour colour)
    {
        var glow = Kit.Icon(ThemeArt.Glow, size, colour);
        glow.Transform.SetParent(parent.Transform, keepWorld: false);
        glow.Material = Engine.Rendering.DrawMaterial.Additive;
        // Starts at alpha 0, so a glow stays unseen until its group is raised through addLayerOne
        // or addLayerTwo.
        var group = glow.SceneObject.Add<CanvasGroup>(g => g.Alpha = 0);
        return group;
    }

    static SceneObject ExpBar(LevelUpWindow window)
    {
        // The bar is built full, at 1 with the text 100/100, since the sequence begins with it
        // emptying into the badge.
        var bar = Kit.Bar(BarKind.Xp, 400, 1, "100/100");
        var fill = BarFollowsFill.On(bar);
        // The progress component shares the bar's existing fill and label instead of making its
        // own, so a value set on it shows in the bar built above.
        window.expBar = bar.SceneObject.Add<UIProgressBar>(b =>
        {
            b.fillImage = fill;
            b.label = bar.Label;
            b.mode = UIProgressBar.LabelMode.CurrentAndMaxValue;
        });
        return bar.SceneObject;
    }

    // The gains of the new level, as the item windows show theirs: hidden lines that pop in and count up one by one.
    static SceneObject Stats(LevelUpWindow window)
    {
        // The templates hang on the window, outside the body column, so they take no room in the
        // layout, and the inactive holder keeps them from showing.
        var templates = Kit.Node("Templates", window.Transform);
        templates.SetActive(false);
        var stats = Items.ItemStatLines.Container(templates, waitForAnim: true);
        window.statsContainer = stats;
        return stats.SceneObject;
    }

    // The gains are the level's own; a fight adds the worn gear, so its numbers are higher.
    static SceneObject StatsNote() =>
        Kit.Label(
            TextStyle.Small with
            {
                Colour = Palette.Muted,
            },
            "Your hero's own stats: worn gear adds to them in a fight.",
            400
        ).SceneObject;

    static SceneObject Unlocked(LevelUpWindow window)
    {
        var icon = Kit.Icon(ThemeArt.Star, 40).Into(out window.unlockedIcon);
        var text = Kit.Label(TextStyle.Body, "").Into(out window.unlockedText);
        var row = Kit.Row(10, icon, text);
        window.unlockedGroup = row.SceneObject.Add<CanvasGroup>();
        // The row is switched off as well as given a group, so raising the group's alpha is not
        // enough: the object must be activated too. The chest and reward rows stay active and have
        // just their groups.
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }

    static SceneObject Chests(LevelUpWindow window)
    {
        var row = Kit.Row(
            10,
            Kit.Icon("icons/chest", 44),
            Kit.Label(TextStyle.Body, "Chests are now level"),
            Kit.Label(TextStyle.Number with { Colour = Palette.GoldLight }, "1")
                .Into(out window.chestText)
        );
        window.chestGroup = row.SceneObject.Add<CanvasGroup>();
        return row.SceneObject;
    }

    static SceneObject Rewards(LevelUpWindow window)
    {
        // The reward lines carry the resources' pictures inline.
        var text = Kit.Node("Reward text")
            .Add<TextWithQuads>(l =>
            {
                l.Style = TextStyle.Number with
                {
                    Size = 28,
                    BestFit = false,
                    Wrap = TextWrap.Wrap,
                    Anchor = Alignment.MiddleCentre,
                };
                l.Colour = TextStyle.Number.Colour;
                l.RaycastTarget = false;
            })
            // Room for two lines of rewards with their pictures, clear of the heading.
            .Size(360, 100);
        window.rewardText = text;
        // The text has a group of its own inside the column's group, so it can be faded apart from
        // the heading; rewardsGroup covers both.
        text.SceneObject.Add<CanvasGroup>();
        var column = Kit.Column(
            8,
            Kit.Label(TextStyle.Heading with { Colour = Palette.GoldLight }, "Rewards"),
            text
        );
        window.rewardsGroup = column.SceneObject.Add<CanvasGroup>();
        return column.SceneObject;
    }

    static SceneObject Collect(LevelUpWindow window)
    {
        var button = Kit.Button("Great!", Tone.Go, width: 240);
        // Being in closeButtons is what makes this button close the window; no click handler is
        // attached here.
        window.closeButtons.Add(button);
        var row = Kit.Row(0, button);
        // The closeButton field takes the canvas group of the row around the button, not the
        // button itself, so it governs how the button appears and not what a tap does.
        window.closeButton = row.SceneObject.Add<CanvasGroup>();
        return row.SceneObject;
    }
}
