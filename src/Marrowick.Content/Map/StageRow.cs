/*
 * Builds the scene objects of one stage row and ties them to a MetaStageView, or a type derived
 * from it, through its fields. Build<T> lays out the parts first, then adds the view with
 * references to them, and last closes the expanded part. ChanceItem prepares the small item card
 * that goes inside that part. No state is kept between calls: each one makes a new row under the
 * given parent, with placeholder texts until the view is filled.
 */
using System.Numerics;
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

/// <summary>The row of one stage in a location's list: number, name, stars, cost, experience, the class it frees, and the fight button.</summary>
public static class StageRow
{
    /// <summary>
    /// The location list reads this as its row height, so a change here moves the rows too. The
    /// parts below are placed by fixed offsets and must be checked against it by hand.
    /// </summary>
    public const float Height = 112;
    public const float Width = 460;

    /// <summary>The space between two rows of a location's list.</summary>
    public const float Gap = 10;

    /// <summary>
    /// The location's own row: the plain view at the standard width.
    /// </summary>
    public static MetaStageView Build(SceneObject parent) => Build<MetaStageView>(parent, Width);

    /// <summary>The row for a list of its own kind (the arena's), as wide as that list.</summary>
    public static T Build<T>(SceneObject parent, float width)
        where T : MetaStageView, new()
    {
        // The panel is the root of the row, so its width is the row's width. Parts anchored right
        // follow a wider row, while those anchored left keep their place.
        var panel = Kit.Panel(width, Height);
        panel.Transform.SetParent(parent.Transform, keepWorld: false);
        var root = panel.SceneObject;
        root.Name = "Stage row";
        // One group over the whole row, so a single alpha fades all its parts together.
        var group = root.Add<CanvasGroup>();

        var numberBadge = Kit.Put(Kit.Panel(52, 52, true), root, Anchors.Left, new Vector2(14, 6));
        // Taps on the badge go through to the panel behind, which expands the row.
        numberBadge.RaycastTarget = false;
        var number = Kit.Put(
            Label(TextStyle.Number, "1", 24),
            numberBadge.SceneObject,
            Anchors.Centre
        );
        // Centred under the badge: 25 + 15 and 14 + 26 both give x 40.
        var icon = Kit.Put(
            Kit.Icon("icons/melee", 30),
            root,
            Anchors.BottomLeft,
            new Vector2(25, 8)
        );

        var name = Kit.Put(
            Label(TextStyle.Heading, "", 24).Size(200, 34),
            root,
            Anchors.TopLeft,
            new Vector2(82, -12)
        );
        // Each place holds an empty star with a full one over it at the same spot. Only the full
        // ones go to the view, so hiding one uncovers the empty star. With a step of 32 they start
        // at 82, 114 and 146 and end at 176, short of the cost at 190.
        var stars = new Image?[3];
        for (int k = 0; k < 3; k++)
        {
            Kit.Put(
                Kit.Icon(ThemeArt.StarEmpty, 30),
                root,
                Anchors.BottomLeft,
                new Vector2(82 + 32 * k, 14)
            );
            stars[k] = Kit.Put(
                Kit.Icon(ThemeArt.Star, 30),
                root,
                Anchors.BottomLeft,
                new Vector2(82 + 32 * k, 14)
            );
        }
        var cost = Label(TextStyle.Number, "0", 22);
        Kit.Put(
            Kit.Row(2, Kit.Icon("icons/stamina", 28), cost),
            root,
            Anchors.BottomLeft,
            new Vector2(190, 14)
        );
        var exp = Label(TextStyle.Number, "+0", 22);
        Kit.Put(
            Kit.Row(2, Kit.Icon("icons/xp", 28), exp),
            root,
            Anchors.BottomLeft,
            new Vector2(256, 14)
        );
        // Clear of the fight button, which takes 12 to 138 from the right edge; this icon starts
        // at 150.
        var classIcon = Kit.Put(
            Kit.Icon("icons/melee", 34),
            root,
            Anchors.TopRight,
            new Vector2(-150, -10)
        );

        // Shown only while the row is expanded.
        var expanded = Kit.Node("Expanded", root.Transform);
        expanded.Rect!.Stretch();
        // Made before its panel, because the row inside the panel takes both the card and the name
        // label as children.
        var chance = ChanceItem(out var chanceName);
        var chanceRoot = Kit.Put(
            Kit.Panel(
                250,
                62,
                false,
                Kit.Row(
                    8,
                    Kit.Stack(ChanceCardScale * Kit.CardWidth, 58, chance),
                    Kit.Column(
                        0,
                        Label(
                            TextStyle.Small with
                            {
                                Colour = Theme.Palette.GoldLight,
                            },
                            "May drop:",
                            16
                        ),
                        chanceName
                    )
                )
            ),
            expanded,
            Anchors.BottomLeft,
            new Vector2(78, 6)
        );
        // The drop panel lies across the strip that holds the stars, cost and experience, at x 78
        // to 328; a tap on its face still reaches the row.
        chanceRoot.RaycastTarget = false;

        var fight = Kit.Put(
            Kit.Button("Fight", Tone.Go, width: 126).Sounding(AudioButtonType.Battle),
            root,
            Anchors.Right,
            new Vector2(-12, 0)
        );

        // Clear, over the greyed fight button, which takes no taps while its stage is locked.
        var catcher = Kit.Node("Locked", fight.Transform);
        catcher.Rect!.Stretch();
        // Zero alpha draws nothing, but the button still needs a graphic to be hit.
        var catcherFace = catcher.Add<ColourRect>(r => r.Colour = Theme.Palette.Ink with { A = 0 });
        var locked = catcher.Add<Engine.Ui.Controls.Button>(b =>
        {
            b.TargetGraphic = catcherFace;
            // Without a transition no state tints the face, so it stays clear.
            b.Transition = Engine.Ui.Controls.SelectableTransition.None;
        });
        // Off at first, so taps reach the fight button until the catcher is switched on.
        catcher.SetActive(false);

        // The view knows its parts only through these fields. A derived view with fields of its
        // own gets them set by the caller, on the view returned.
        var view = root.Add<T>(v =>
        {
            v.nameText = name;
            v.iconImage = icon;
            // Keeps the starting picture, so it is still at hand after iconImage has shown
            // another.
            v.defaultIcon = icon.Sprite;
            v.iconUnlockedClassImage = classIcon;
            v.stageNumText = number;
            v.staminaCostText = cost;
            v.fightButton = fight;
            v.lockedButton = locked;
            v.rewardExpText = exp;
            v.stars = stars;
            v.chanceItemView = chance;
            v.chanceItemRoot = chanceRoot.SceneObject;
            v.expandedPart = expanded;
            v.alphaGroup = group;
        });
        // The row's own tap expands it; the panel takes the hit.
        var tap = root.Add<Engine.Ui.Controls.Button>(b =>
        {
            b.TargetGraphic = panel;
            b.Transition = Engine.Ui.Controls.SelectableTransition.None;
        });
        view.interactButton = tap;
        // A new row starts closed; the view holds this node as expandedPart.
        expanded.SetActive(false);
        return view;
    }

    /// <summary>
    /// Used twice: to scale the card, and to size the cell around it, since a local scale does not
    /// shrink the room a layout gives. A card 100 wide would need a cell of 34.
    /// </summary>
    const float ChanceCardScale = 0.34f;

    /// <summary>The item card, small: frame and picture only, since a possible drop has no count, level or news.</summary>
    static MetaItemView ChanceItem(out Label name)
    {
        var card = ItemCardView.Build(selectable: false);
        // Lets a tap on the card pass to the row instead of stopping at the picture.
        card.SceneObject.Add<CanvasGroup>(g => g.BlocksHits = false);
        card.Transform.LocalScale = new Vector3(ChanceCardScale, ChanceCardScale, 1);
        foreach (
            var part in (ReadOnlySpan<Component?>)
                [card.nameText, card.countText, card.levelBkgImage]
        )
            part?.SceneObject.SetActive(false);
        card.justFoundGroup?.SetActive(false);
        card.itemLevelBarNode?.SceneObject.SetActive(false);
        // With the fields cleared, the card's view has no reference through which to fill or show
        // these parts again. This must follow the hiding above, which reaches the nodes through
        // the same fields.
        card.levelBkgImage = null;
        card.levelText = null;
        card.justFoundGroup = null;
        card.justFoundText = null;
        card.itemLevelBar = null;
        card.itemLevelBarNode = null;
        card.countText = null;
        // Takes the place of the card's own hidden name. It has no parent yet: the caller sets it
        // in the column beside the card, at full size, while the view writes to it through
        // nameText.
        name = Label(TextStyle.Small, "", 16).Size(150, 22);
        card.nameText = name;
        return card;
    }

    /// <summary>
    /// Best fit with the maximum equal to the size lets a long text shrink to its box but not grow
    /// past the given size.
    /// </summary>
    static Label Label(TextSettings style, string text, float size) =>
        Kit.Label(
            style with
            {
                Size = size,
                MaxSize = size,
                Anchor = Alignment.MiddleLeft,
                Wrap = TextWrap.Overflow,
                BestFit = true,
            },
            text
        );
}
