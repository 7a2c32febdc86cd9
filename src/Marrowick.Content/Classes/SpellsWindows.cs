/*
 * Builds the spells window once, as an empty frame: a heading, a tokens line, a row for each skill
 * slot and a passive row, stacked in one column. Build makes the labels and rows and stores
 * references to them in the SpellsWindow component, while SkillRow and PassiveRow each return a
 * panel and hand back, through an out parameter, the view component attached to it. No class data
 * is read here, so names, descriptions, cooldowns and hints begin blank, and whatever fills them
 * must go through those references.
 */
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Skills;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Classes;

/// <summary>The spells window: the worn class's name, its skills slot by slot (locked ones with the tokens they need) and its passive.</summary>
public static class SpellsWindows
{
    public const float Width = 540;
    const float RowWidth = Width - 2 * DialogSide;
    const float RowHeight = 100;
    /// <summary>
    /// Must not exceed the number of SlotIcons: Build indexes that array with every slot, so a
    /// sixth slot without a sixth icon would throw. An extra icon alone is simply not used.
    /// </summary>
    public const int SkillSlots = 5;

    // Skills carry no picture of their own; each slot has the element it is known for.
    static readonly string[] SlotIcons =
    [
        "icons/melee",
        "icons/recovery",
        "icons/pyromancy",
        "icons/ranged",
        "icons/void",
    ];

    public static void Build(SceneObject layer)
    {
        ThemedWindow.Build<SpellsWindow>(
            layer,
            "Spells",
            width: Width,
            (window, body) =>
            {
                var name = Label(TextStyle.Heading, "", width: RowWidth);
                window.m_classNameText = name;
                var tokens = Label(TextStyle.Caption, "", width: RowWidth);
                window.m_tokensText = tokens;
                // Four places go to the name, tokens, "Passive" caption and passive row. With five
                // slots that makes nine: 0 and 1 for the labels, 2 to 6 for the skills, 7 and 8
                // for the passive part. The column follows this order.
                var rows = new Piece[SkillSlots + 4];
                rows[0] = name;
                rows[1] = tokens;
                var views = new MetaSkillView[SkillSlots];
                for (int i = 0; i < SkillSlots; i++)
                {
                    var row = SkillRow(SlotIcons[i], out views[i]);
                    rows[i + 2] = row;
                }
                window.m_skillViews = views;
                rows[SkillSlots + 2] = Label(TextStyle.Caption, "Passive");
                rows[SkillSlots + 3] = PassiveRow(out window.m_passiveViews);
                body.Column(8, rows);
            }
        );
    }

    /// <summary>
    /// The with expression copies the style, so changes here leave the shared TextStyle.Body as it
    /// is.
    /// </summary>
    static readonly TextSettings Left = TextStyle.Body with { Anchor = Alignment.UpperLeft };
    static readonly TextSettings LeftSmall = TextStyle.Body with
    {
        Size = 18,
        Anchor = Alignment.UpperLeft,
    };

    static Image SkillRow(string iconArt, out MetaSkillView view)
    {
        // Texts start 100 units in, past the icon, which leaves 20 of the 120 free at the right
        // edge.
        const float textWidth = RowWidth - 120;
        var icon = Icon(iconArt, 64);
        // Title and cooldown share one line from opposite corners: 40 less for the title and 36
        // for the cooldown keeps a gap of 4 between them.
        var title = Label(Left, "", width: textWidth - 40);
        var cooldown = Label(TextStyle.Small, "", width: 36);
        // Long descriptions shrink to stay inside the row.
        var description = Label(
            LeftSmall with
            {
                BestFit = true,
                MinSize = 15,
            },
            "",
            width: textWidth
        );
        // Best fit needs a box to shrink into, so the height is set as well as the width.
        SetSize(description.SceneObject, new(textWidth, 52));
        var details = Node("Details");
        SetSize(details, new(textWidth, RowHeight - 16));
        Adopt(
            details,
            [
                title.At(Anchors.TopLeft, new(0, 0)),
                cooldown.At(Anchors.TopRight, new(0, 0)),
                description.At(Anchors.TopLeft, new(0, -34)),
            ]
        );
        // These two stay outside the details node yet cover the same area, so the view can switch
        // between the locked and unlocked texts by showing one set and hiding the other.
        var locked = Label(Left, "Locked", width: textWidth);
        var hint = Label(LeftSmall, "", width: textWidth);
        var glow = Icon(ThemeArt.Glow, 92);
        // Starts fully transparent; the GlowAdditive below holds this image and adds to its alpha.
        glow.Colour = glow.Colour with { A = 0 };
        var panel = Panel(
            RowWidth,
            RowHeight,
            false,
            glow.At(Anchors.Left, new(50, 0)),
            icon.At(Anchors.Left, new(18, 0)),
            details.Rect!.At(Anchors.Left, new(100, 0)),
            locked.At(Anchors.TopLeft, new(100, -14)),
            hint.At(Anchors.TopLeft, new(100, -50))
        );
        var pulse = panel.SceneObject.Add<Game.Framework.Tweens.GlowAdditive>(g =>
            g.m_glowStats.Add(
                new()
                {
                    activeAdd = glow,
                    addAlphaBase = 0.6f,
                    maxAlpha = 1,
                    addAlphaFrequency = 1,
                }
            )
        );
        // Taken now because the row has a single icon image: the view gets both this art and the
        // lock to put in it.
        var sprite = icon.Sprite;
        view = panel.SceneObject.Add<MetaSkillView>(v =>
        {
            v.nameText = title;
            v.iconImage = icon;
            v.descriptionText = description;
            v.cooldownText = cooldown;
            v.skillIconSprite = sprite;
            v.locketSkillSprite = ThemeArt.Sprite(ThemeArt.Lock);
            v.locketTextLabel = locked;
            v.locketTextDescription = hint;
            v.skillDescription = details;
            v.m_glowAdditive = pulse;
        });
        return panel;
    }

    /// <summary>
    /// Simpler than a skill row: no lock, cooldown or glow, so the view needs only its three parts.
    /// </summary>
    static Image PassiveRow(out MetaPassiveView? view)
    {
        var icon = Icon(ThemeArt.Star, 64);
        var title = Label(Left, "", width: RowWidth - 120);
        var description = Label(LeftSmall, "", width: RowWidth - 120);
        var panel = Panel(
            RowWidth,
            RowHeight,
            true,
            icon.At(Anchors.Left, new(18, 0)),
            title.At(Anchors.TopLeft, new(100, -14)),
            description.At(Anchors.TopLeft, new(100, -50))
        );
        view = panel.SceneObject.Add<MetaPassiveView>(v =>
        {
            v.nameText = title;
            v.iconImage = icon;
            v.descriptionText = description;
        });
        return panel;
    }
}
