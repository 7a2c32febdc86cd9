/*
 * Builds the hub's quest column and hands its parts to the game's own view classes. Build hangs
 * the column on the given parent, puts one slot from Slot in an inactive holder, and gives that
 * slot, as the template, and a MetaContainer to the MetaQuestContainer it returns. Slot takes its
 * stars and badges from Marker and Badge, which both return inactive objects; nothing here
 * switches them on.
 */
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Screens.Quests;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Quests;

/// <summary>The hub's column of quest slots: a quest's picture, its difficulty, and badges for new and ready to collect.</summary>
public static class QuestSlots
{
    public const float SlotSize = 88;

    /// <summary>Hangs the column on a hub screen's body; it fills itself from the quests under way, the one changed last on top.</summary>
    public static MetaQuestContainer Build(Transform parent)
    {
        var column = Column(gap: 12).Named("Quests");
        column.Transform.SetParent(parent, keepWorld: false);
        // Anchors and pivot all sit at the left middle, so the column stands 16 in from the
        // parent's left edge and 120 above its centre line.
        column.RectTransform.AnchorMin = column.RectTransform.AnchorMax = Anchors.Left;
        column.RectTransform.Pivot = Anchors.Left;
        column.RectTransform.AnchoredPosition = new(16, 120);
        var templates = new SceneObject("Templates", column.Transform, rect: true);
        // Switched off before the slot goes in, so that the template never shows on the hub
        // itself.
        templates.SetActive(false);
        var container = column.SceneObject.Add<MetaContainer>();
        column.SceneObject.Add<Game.Framework.Naming.NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.QuestSlots
        );
        var slot = Slot();
        slot.Transform.SetParent(templates.Transform, keepWorld: false);
        return column.SceneObject.Add<MetaQuestContainer>(l =>
        {
            l.container = container;
            l.template = slot;
            // Complete fills only what a quest's data leaves empty, and the quest window uses the
            // same method, so slot and window agree.
            l.completeQuestData = QuestGivers.Complete;
        });
    }

    /// <summary>One slot: a square button with the quest's picture and its badges.</summary>
    public static MetaQuestView Slot()
    {
        var button = IconButton("icons/question", Tone.Plain, SlotSize);
        // Relies on IconButton making the face its first child; stars and badges hang on the face,
        // not on the button's root.
        var face = button.SceneObject.Transform.GetChild(0);
        var icon = button.IconImage;
        var easy = Marker(face, "ui/star", Anchors.BottomLeft);
        var medium = Marker(face, "ui/star", Anchors.Bottom);
        var hard = Marker(face, "ui/star", Anchors.BottomRight);
        var fresh = Badge(face, Tone.Danger, "!");
        var ready = Badge(face, Tone.Go, "✓");
        return button.SceneObject.Add<MetaQuestView>(v =>
        {
            v.interactButton = button;
            v.iconImage = icon;
            v.difficultyEasy = easy;
            v.difficultyMedium = medium;
            v.difficultyHard = hard;
            v.newMarker = fresh;
            v.completeMarker = ready;
        });
    }

    static SceneObject Marker(Transform face, string art, System.Numerics.Vector2 anchor)
    {
        // Three stars of 26 take 78 of the slot's 88, so there is little room for larger ones.
        var star = Icon(art, 26);
        star.Transform.SetParent(face, keepWorld: false);
        star.At(anchor, new(0, 4));
        star.SceneObject.SetActive(false);
        return star.SceneObject;
    }

    static SceneObject Badge(Transform face, Tone tone, string text)
    {
        var badge = Sliced("Badge", ThemeArt.Button(tone));
        // Keeps the badge's image from catching presses meant for the button under it.
        badge.RaycastTarget = false;
        var label = Label(TextStyle.Small, text);
        label.Transform.SetParent(badge.Transform, keepWorld: false);
        label.Stretch(2);
        badge.Transform.SetParent(face, keepWorld: false);
        badge.At(Anchors.TopRight, new(8, 8)).Size(32, 32);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
