using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Items;

/// <summary>The item the item window shows, and the armory it was opened from (none from a bare card).</summary>
public sealed record ItemWindowContext(MetaItem item, Armory.Armory? armory);
