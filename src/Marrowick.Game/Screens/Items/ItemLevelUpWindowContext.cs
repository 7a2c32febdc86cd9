using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Items;

/// <summary>The item whose level-up is presented and the level it reaches.</summary>
public sealed record ItemLevelUpWindowContext(MetaItem item, int newLevel);
