using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Classes;

/// <summary>Binds a class switch button to the class set it switches to, so a scroll can tell where that button stands.</summary>
public sealed class ClassSwitchView : MetaView
{
    public override bool AcceptsObject(MetaObject? value) => value is null or MetaClassSet;
}
