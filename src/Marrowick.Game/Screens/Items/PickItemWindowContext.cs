using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Items;

/// <summary>The pick window's title and the items it offers, in list order.</summary>
public sealed record PickItemWindowContext(string title, List<MetaItem> items);
