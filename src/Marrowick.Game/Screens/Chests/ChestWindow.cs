using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Screens.Chests;

/// <summary>Shows a chest; it closes with true when the player chooses to open it.</summary>
public class ChestWindow : MetaWindow
{
    public ChestWindowContext? chest { get; private set; }

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaChest;

    protected internal override void OnWindowOpening()
    {
        if (context is ChestWindowContext ctx)
        {
            chest = ctx;
            SetObject(ctx.chest);
        }
        base.OnWindowOpening();
    }

    /// <summary>The player opens the chest.</summary>
    public void OnOpenClick() => CloseWindow(true);
}
