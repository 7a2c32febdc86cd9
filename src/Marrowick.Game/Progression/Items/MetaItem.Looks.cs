using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Game.Progression.Items;

public partial class MetaItem
{
    /// <summary>The item's picture on its card; for a hero class, its token's face.</summary>
    public Sprite? icon;
}
