using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The plain view of a chest; the shop's chest offer stands on it.</summary>
public class MetaChestView : MetaView
{
    public new MetaChest? GetObject() => base.GetObject() as MetaChest;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaChest;
}
