/*
 * Sets completion on each frame from the item's level or from the stage limit, whichever holds;
 * with level 3, an item at 2 completes only through the limit. Without an item neither is checked.
 */
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete once the item has reached the level.</summary>
public sealed class ItemLevel : Element
{
    public MetaItem? item;
    public int level;
    public bool showOnlyBeforeStage;
    public MetaStage? stage;
    public MetaStageDifficulty difficulty;
    public int grinds;

    protected override void OnFrame()
    {
        if (item != null)
            complete =
                item.level >= level
                || StageLimit.Reached(showOnlyBeforeStage, stage, difficulty, grinds);
    }
}
