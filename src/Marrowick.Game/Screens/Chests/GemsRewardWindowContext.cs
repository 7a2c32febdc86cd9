using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Screens.Chests;

/// <summary>A chest that gives only gems or only coins, with its picked rewards and the grant waiting for the collect.</summary>
public sealed class GemsRewardWindowContext(MetaChest chest, List<MetaLink> rewards)
{
    public MetaChest chest { get; } = chest;
    public List<MetaLink> rewards { get; } = rewards;

    /// <summary>The grant, made once: by the collect button, or at quit if the window never got that far.</summary>
    public QueuedChanges.Change? grant { get; init; }
}
