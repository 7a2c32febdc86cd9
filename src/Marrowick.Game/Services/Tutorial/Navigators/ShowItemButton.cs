using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at an action button of the selectable card that shows the item and has that button.</summary>
public sealed class ShowItemButton : Navigator
{
    public enum ButtonType
    {
        Use = 0,
        Swap = 1,
        View = 2,
        Upgrade = 3,
    }

    public string namedGroup = "";
    public MetaItem? item;
    public ButtonType buttonType;

    [NotCopied]
    public Button? target;

    protected override string Sought =>
        $"{buttonType} button on a card of {item?.ToString() ?? "any item"} under '{namedGroup}'";

    protected override SceneObject? FindTarget()
    {
        target = SelectableCards.ButtonOf(namedGroup, item, true, buttonType);
        return target?.SceneObject;
    }
}
