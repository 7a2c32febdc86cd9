using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Player;

/// <summary>Presents a level-up; it closes without a value, and its openers wait until it has closed.</summary>
public class LevelUpWindow : MetaWindow
{
    /// <summary>The context of the current showing.</summary>
    public LevelUpWindowContext? levelUp { get; private set; }

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPlayer;

    protected internal override void OnWindowOpening()
    {
        if (context is LevelUpWindowContext ctx)
            InitWithContext(ctx);
        base.OnWindowOpening();
    }

    public virtual void InitWithContext(LevelUpWindowContext ctx)
    {
        levelUp = ctx;
        SetObject(ctx.player);
    }
}
