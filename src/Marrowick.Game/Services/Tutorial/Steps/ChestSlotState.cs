/*
 * Picks one chest slot through its view on activation, then compares that slot's state with the
 * wanted one on each frame, so completion can be lost again when the state moves on.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the chest slot found on activation is in the given state.</summary>
public sealed class ChestSlotState : Element
{
    public string namedGroup = "";
    public MetaChest? chest;
    public MetaChestContent? content;
    public MetaRewardChestSlotState state;

    [NotCopied]
    public MetaRewardChestSlot? target;

    protected override void OnActivate()
    {
        target = null;
        foreach (var view in TutorialLookup.ViewsUnder<MetaView>(namedGroup))
            if (
                view.GetObject() is MetaRewardChestSlot slot
                && (chest == null || ReferenceEquals(slot.chest, chest))
                && (content == null || ReferenceEquals(slot.content, content))
            )
            {
                // The slot itself is kept, not its view, so the frame check needs no new search
                // and stays with this slot even if its chest or content changes.
                target = slot;
                break;
            }
        if (target == null)
            CompleteMissing(
                $"chest slot holding {chest?.ToString() ?? "any chest"} ({content?.ToString() ?? "any content"}) under '{namedGroup}'"
            );
    }

    protected override void OnFrame()
    {
        // Without a slot the result of CompleteMissing is left alone.
        if (target != null)
            complete = target.state == state;
    }
}
