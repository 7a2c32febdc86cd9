using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Settings;

/// <summary>Tells the player of the gems granted for an old save, holding the game still until it is closed.</summary>
public class OldSaveRewardWindow : Window
{
    public TextWithQuads? rewardText;

    protected override void OnShown()
    {
        Time.Scale = 0;
        if (context is OldSaveRewardWindowContext c)
            InitWithContext(c);
    }

    public void InitWithContext(OldSaveRewardWindowContext c) =>
        Helpers.SetTextWithQuads(
            rewardText,
            (MetaResource.gems?.quadText ?? "") + Helpers.Number(c.addedGems)
        );

    // Every way of closing passes here, so time never stays stopped.
    public override void CloseWindow(object? returnValue, bool instant)
    {
        Time.Scale = 1;
        base.CloseWindow(returnValue, instant);
    }
}
