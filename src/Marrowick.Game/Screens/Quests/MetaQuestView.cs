/*
 * Shows one quest in a slot and opens its window on a tap. OnObjectChanged sets the pictures and
 * the difficulty mark when another quest is bound, while OnChanged refreshes the markers that
 * follow the quest's state and notification. SpriteNamed turns names from the quest data into
 * sprites, and QuestWindow uses it too.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Quests;

/// <summary>One quest's slot on the hub: its pictures, difficulty, new and complete markers; a tap opens the quest window.</summary>
public class MetaQuestView : MetaView
{
    public Image? backImage;
    public Image? iconImage;
    public SceneObject? difficultyEasy;
    public SceneObject? difficultyMedium;
    public SceneObject? difficultyHard;
    public SceneObject? newMarker;
    public SceneObject? completeMarker;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaQuest;

    /// <summary>
    /// Hides the base method to return the quest's own type; null means there is no quest to show.
    /// </summary>
    public new MetaQuest? GetObject() => base.GetObject() as MetaQuest;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is not { } quest)
            return;
        // A name that yields no sprite leaves the image as it is.
        if (backImage.Exists() && SpriteNamed(quest.GetBackIcon()) is { } back)
            backImage.Sprite = back;
        if (iconImage.Exists() && SpriteNamed(quest.iconSprite) is { } icon)
            iconImage.Sprite = icon;
        // At most one mark is on; a difficulty outside these three turns them all off.
        var d = quest.GetDifficluty();
        Helpers.SetActive(difficultyEasy, d == MetaStageDifficultyWithAny.Easy);
        Helpers.SetActive(difficultyMedium, d == MetaStageDifficultyWithAny.Medium);
        Helpers.SetActive(difficultyHard, d == MetaStageDifficultyWithAny.Hard);
    }

    protected override void OnObjectReset()
    {
        base.OnObjectReset();
        if (iconImage.Exists())
            iconImage.Sprite = null;
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } quest)
            return;
        // Complete wins over new, so a finished goal never shows both markers.
        Helpers.SetActive(
            newMarker,
            quest.state != MetaQuestState.Complete
                && quest.notification == MetaQuestNotification.New
        );
        Helpers.SetActive(completeMarker, quest.state == MetaQuestState.Complete);
    }

    protected override void OnInteract()
    {
        base.OnInteract();
        // The window clears the quest's notification as it opens, which takes the new marker off
        // at the next OnChanged.
        if (GetObject() is { } quest)
            WindowManager.Instance?.OpenWindow<QuestWindow>(new QuestWindowContext(quest));
    }

    /// <summary>An art file by the name the quest data gives, without its extension; none for no name.</summary>
    public static Sprite? SpriteNamed(string? name) =>
        string.IsNullOrEmpty(name) ? null : GameArt.Library?.LoadSvgSprite(name + ".svg", name);
}
