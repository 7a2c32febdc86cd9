/*
 * Builds the quest window's tree once and stores its parts in the fields of a QuestWindow. Build
 * makes the texts, the reward container and the reward templates first, then lays everything out
 * in one column; Giver, ProgressRow and the two buttons fill their window fields through out
 * arguments while that column is being put together. The texts start empty and the bar at zero, as
 * no quest is known here. Code that needs those fields must therefore come after the column.
 */
using System.Numerics;
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Quests;
using Marrowick.Game.Screens.Resources;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Quests;

/// <summary>The quest window: the giver and their words, the goal and its progress, the rewards, Go or Complete.</summary>
static class QuestWindows
{
    public const float Width = 520;
    /// <summary>
    /// Side of the giver's square and also the height of the panel with the words, so the two line
    /// up in their row.
    /// </summary>
    const float FigureSide = 170;

    public static void Build(SceneObject layer)
    {
        ThemedWindow.Build<QuestWindow>(
            layer,
            "Quest",
            width: Width,
            (window, body) =>
            {
                // Runs the same completion as the hub's slots, so a quest without a giver or texts
                // gets the same ones in both places.
                window.completeQuestData = QuestGivers.Complete;
                var title = Label(TextStyle.Heading, "", width: Width - 100);
                window.titleText = title.SceneObject.Add<LocaleText>();
                // 20 narrower than the panel that holds it: leaving out the dialog's sides, 520 -
                // 170 - 40 = 310 against the panel's 330. Change both widths together, or the
                // words wrap at the wrong place.
                var words = Label(
                    TextStyle.Body with
                    {
                        Size = 20,
                        Anchor = Engine.Ui.Alignment.UpperLeft,
                    },
                    "",
                    width: Width - 2 * DialogSide - FigureSide - 40
                );
                window.npcText = words.SceneObject.Add<LocaleText>();
                var goal = Label(TextStyle.Body, "", width: Width - 100);
                window.descriptionText = goal.SceneObject.Add<LocaleText>();
                var rewards = Row(gap: 12).Named("Rewards");
                window.rewardsContainer = rewards.SceneObject.Add<MetaContainer>();
                // Hangs on the window rather than on the body's column, so the templates take no
                // part in its layout; being inactive, they do not show either.
                var templates = new SceneObject(
                    "Templates",
                    window.SceneObject.Transform,
                    rect: true
                );
                templates.SetActive(false);
                window.rewardResourceTemplate = ResourceReward(templates);
                var item = ItemCardView.Build(selectable: false);
                item.Transform.SetParent(templates.Transform, keepWorld: false);
                window.rewardItemTemplate = item;
                // The giver's square, the gap of 20 and the words' panel add up to the window's
                // width less both dialog sides.
                body.Column(
                    gap: 16,
                    title,
                    Row(
                        gap: 20,
                        Giver(out window.npcRoot),
                        Panel(
                            Width - 2 * DialogSide - FigureSide - 20,
                            FigureSide,
                            false,
                            words.Stretch(12)
                        )
                    ),
                    goal,
                    ProgressRow(out window.progressBar, out window.progressText),
                    Label(TextStyle.Caption, "Rewards"),
                    rewards,
                    Button("Go", Tone.Go, width: 240).Into(out window.goButton),
                    Button("Complete", Tone.Gold, width: 280).Into(out window.completeButton)
                );
                // Has to follow the column, because completeButton is only set by the Into call
                // among its arguments.
                window.completeButton!.SceneObject.Add<Game.Framework.Naming.NamedObject>(n =>
                    n.globalName = Tutorials.MetaTutorials.QuestComplete
                );
            }
        );
    }

    /// <summary>The square the giver's figure stands in, scaled down from the dialogue stage's size.</summary>
    static LayoutElement Giver(out Transform root)
    {
        var box = Stack(FigureSide, FigureSide);
        var stage = Node("Giver", box.Transform);
        stage.Rect!.Stretch();
        // The dialogue stage frames a giver with room over the head: lowered, a raised staff stays under the title.
        stage.Rect.OffsetMin = new Vector2(0, -36);
        // Equal offsets on both corners move the rect down by 36 without changing its size.
        stage.Rect.OffsetMax = new Vector2(0, -36);
        // A figure 400 units tall at its own size comes out 168 tall, just within the square of
        // 170.
        stage.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1);
        root = stage.Transform;
        return box;
    }

    static HorizontalLayoutGroup ProgressRow(out Image fill, out Label text)
    {
        const float width = 300,
            height = 28;
        var bar = Node("Progress");
        SetSize(bar, new(width, height));
        // The track is made before the fill, which lies over it.
        FillNode("Track", bar)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarBack);
                i.Kind = ImageKind.Sliced;
                i.RaycastTarget = false;
            });
        var f = FillNode("Fill", bar);
        // Leaves a rim of 3 of the track on each side, so a full bar is 294 by 22 inside the 300
        // by 28 track.
        f.Rect!.OffsetMin = new(3, 3);
        f.Rect.OffsetMax = new(-3, -3);
        fill = f.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.BarFill(BarKind.Gold));
            i.Kind = ImageKind.Filled;
            // Progress is shown by cutting the picture, not by resizing the rect: a FillAmount of
            // 0.5 shows the left or right half of it.
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0;
            i.RaycastTarget = false;
        });
        text = Label(TextStyle.Number, "0/1", width: 80);
        return Row(gap: 12, bar.Rect!, text);
    }

    /// <summary>
    /// Builds the card straight into the given holder, which Build has already switched off, so
    /// this one serves only as a template.
    /// </summary>
    static MetaResourceView ResourceReward(SceneObject holder)
    {
        var icon = Icon("icons/coin", 56);
        var count = Label(TextStyle.Number, "+0");
        var panel = Panel(
            KitCard,
            KitCard,
            false,
            icon.At(Anchors.Top, new(0, -10)),
            count.At(Anchors.Bottom, new(0, 12))
        );
        panel.RaycastTarget = false;
        panel.Transform.SetParent(holder.Transform, keepWorld: false);
        return panel.SceneObject.Add<MetaResourceView>(v =>
        {
            v.iconImage = icon;
            v.countText = count;
        });
    }

    /// <summary>
    /// Side of the square reward card. The icon of 56 hangs 10 below the top and so ends at 66,
    /// which leaves 46 for the amount.
    /// </summary>
    const float KitCard = 112;
}
