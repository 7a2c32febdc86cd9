/*
 * Builds three windows of the chest flow under one layer: the chest window, the opening window
 * made by OpenChestScene, and the gems reward window. Each builder here lays out the controls and
 * stores references to them in the window component's fields, which is how the window's own code
 * reaches them. Controls used in several places are made first, then the column is assembled, and
 * the fields that depend on it are filled last. The glint made for the reward window is a template
 * kept apart from the window's body.
 */
using System.Numerics;
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Chests;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Chests;

/// <summary>The chest window, the chest-opening window with its reveal and summary, and the gems reward window.</summary>
public static class ChestWindows
{
    public static void Build(SceneObject layer)
    {
        BuildChestWindow(layer);
        OpenChestScene.Build(layer);
        BuildGemsRewardWindow(layer);
    }

    /// <summary>
    /// Only the width is chosen here; the cell's height is this times ChanceCardAspect, so changing
    /// it resizes the hint without bending the card's shape.
    /// </summary>
    const float ChanceCellWidth = 84;

    // A card's height to its width, with the level bar under it.
    const float ChanceCardAspect = (CardHeight + 8 + ItemCardView.BarHeight) / CardWidth;

    static void BuildChestWindow(SceneObject layer) =>
        ThemedWindow.Build<ChestWindow>(
            layer,
            "Chest",
            width: 480,
            (window, body) =>
            {
                // Made ahead of the column because the window keeps the LocaleText added to the
                // label, not the label itself. The label must still go into the column below.
                var description = Label(TextStyle.Body, "", width: 400);
                description.SceneObject.Add<LocaleText>().Into(out window.descriptionText);
                var chance = ItemCardView.Build(selectable: false);
                window.chanceItemView = chance;
                // The item is a hint beside the chest's words: its card shrinks to a cell of the same shape.
                chance.SceneObject.Add<ItemViewScaleHelper>();
                // The cell, not the card, sets how much room the row gives the hint, so the
                // full-size card does not push the column wider.
                var chanceCell = Stack(ChanceCellWidth, ChanceCellWidth * ChanceCardAspect, chance);
                // The open button, the openNow column and the buy button all stand in this one
                // column. Each Into fills a field or local while the arguments are evaluated, so
                // the assignments after this call depend on it having run.
                body.Column(
                    gap: 14,
                    Icon("icons/chest", 150).Into(out window.chestImage),
                    Label(TextStyle.Heading, "Chest", width: 400).Into(out window.chestName),
                    Label(TextStyle.Caption with { Colour = Palette.Muted }, "Level 1")
                        .Into(out window.chestLevel),
                    Row(
                        gap: 28,
                        Row(
                            gap: 6,
                            Icon("icons/coin", 36),
                            Label(TextStyle.Number, "10-100", width: 130)
                                .Into(out window.coinsCount)
                        ),
                        Row(
                            gap: 6,
                            Icon("icons/question", 36),
                            Label(TextStyle.Number, "x0", width: 80).Into(out window.cardsCount)
                        )
                    ),
                    description,
                    Row(gap: 12, Label(TextStyle.Caption, "Better chance:", width: 140), chanceCell)
                        .Into(out var chanceGroup),
                    Button("Open", Tone.Go, width: 260).Into(out window.openButton),
                    Column(
                            gap: 8,
                            Row(
                                    gap: 8,
                                    Label(TextStyle.Caption, "Opens in"),
                                    ChestSlots.Time(TextStyle.Body).Into(out window.openNowTimeText)
                                )
                                .Into(out var normal),
                            Label(
                                    TextStyle.Caption with
                                    {
                                        Colour = Palette.Muted,
                                    },
                                    "Another chest is opening. Open this one now?",
                                    width: 380
                                )
                                .Into(out var forced),
                            ThemedWindow
                                .PriceButton(Tone.Gold, 260, out window.openNowButtonText)
                                .Into(out window.openNowButton)
                        )
                        .Into(out var openNow),
                    ThemedWindow
                        .PriceButton(Tone.Gold, 260, out window.buyButtonText)
                        .Into(out window.buyButton)
                );
                // This is the whole row, so the "Better chance:" caption goes together with the
                // card when the group is switched.
                window.chanceItemGroup = chanceGroup.SceneObject;
                window.openGroup = window.openButton.SceneObject;
                // Gives the button the name held in the tutorials' constants, so a tutorial step
                // and this button share one definition.
                window.openButton.SceneObject.Add<Game.Framework.Naming.NamedObject>(n =>
                    n.globalName = Tutorials.MetaTutorials.ChestOpen
                );
                // The normal and forced lines are children of this group: turning it off hides
                // both, whatever their own state.
                window.openNowGroup = openNow.SceneObject;
                window.openNowNormalGroup = normal.SceneObject;
                window.openNowForcedGroup = forced.SceneObject;
                window.buyGroup = window.buyButton.SceneObject;
                // Reads the sprite the image was built with, "icons/chest". It must run after the
                // column has set chestImage and before another sprite is put there.
                window.fallbackIcon = window.chestImage.Sprite;
            }
        );

    static void BuildGemsRewardWindow(SceneObject layer) =>
        ThemedWindow.Build<GemsRewardWindow>(
            layer,
            "Reward",
            width: 440,
            (window, body) =>
            {
                window.collectedGlint = CollectedGlint();
                // The gem and the coin share one 140 by 140 stack and overlap, and the window
                // receives both images so that it can show the one that fits. Collect is the only
                // button in this body, and the window is built with closable: false.
                body.Column(
                    gap: 18,
                    Stack(
                        140,
                        140,
                        TurningGem(120).Into(out window.gemsImage),
                        Icon("icons/coin", 120).Into(out window.goldImage)
                    ),
                    Label(TextStyle.BigNumber, "x0").Into(out window.numGems),
                    Label(TextStyle.Body, "", width: 360).Into(out window.descriptionText),
                    Button("Collect", Tone.Go, width: 260).Into(out window.collectButton)
                );
            },
            closable: false
        );

    // A warm flash over the counter that takes the reward, gone in under a second.
    static ShowOnNamedObject CollectedGlint()
    {
        var o = SceneObject.Template("Collected glint", rect: true);
        o.Rect!.SizeDelta = new Vector2(170, 170);
        // Starts at zero alpha, so nothing is seen until the tween raises it, and ignores raycasts
        // so that the flash does not take taps meant for what lies under it.
        var image = o.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Glow);
            i.Material = Engine.Rendering.DrawMaterial.Additive;
            i.RaycastTarget = false;
            i.Colour = Palette.GoldLight.WithAlpha(0);
        });
        // The alpha climbs from 0 to 1 by 0.15, then falls back to 0 at GlintLife, 0.8: a quick
        // flare and a slower fade of 0.65.
        o.Add<AlphaAnimTween>(a =>
        {
            a.m_image = image;
            a.m_anim = new Engine.Animation.Curve(new(0, 0), new(0.15f, 1), new(GlintLife, 0));
        });
        // Uses the same length as the curve, so the object goes just as its alpha reaches zero.
        o.Add<Game.Abilities.Hud.M3SelfDestructor>(d => d.lifeTime = GlintLife);
        return o.Add<ShowOnNamedObject>();
    }

    /// <summary>
    /// Ends both the fade and the object's life. Keep it above 0.15, the time of the peak, or the
    /// curve's keys fall out of order.
    /// </summary>
    const float GlintLife = 0.8f;
}
