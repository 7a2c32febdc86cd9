/*
 * On activation, walks the views under the named group and hands the first matching chest slot's
 * object to the base Navigator, which spawns the indicator there or completes the element when the
 * result is null.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the chest slot holding the chest and content (any filled slot view, when unset).</summary>
public sealed class ShowChestSlot : Navigator
{
    public string namedGroup = "";
    public MetaChest? chest;
    public MetaChestContent? content;

    [NotCopied]
    public MetaView? target;

    protected override string Sought =>
        $"chest slot holding {chest?.ToString() ?? "any chest"} ({content?.ToString() ?? "any content"}) under '{namedGroup}'";

    protected override SceneObject? FindTarget()
    {
        // Cleared first, so a search without a match returns null and not the view kept from an
        // earlier activation.
        target = null;
        foreach (var view in TutorialLookup.ViewsUnder<MetaView>(namedGroup))
            if (
                view.GetObject() is MetaRewardChestSlot slot
                && (chest == null || ReferenceEquals(slot.chest, chest))
                && (content == null || ReferenceEquals(slot.content, content))
            )
            {
                target = view;
                break;
            }
        return target?.SceneObject;
    }
}
