using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Settings;

/// <summary>
/// Tells the player of the gems granted for an old save, holding the game still while it is the top window: a
/// window opened over it (a chest the hub's queue shows at the same start) plays on the running clock, or its
/// animations would never end and the player could close neither.
/// </summary>
public class OldSaveRewardWindow : Window
{
    public TextWithQuads? rewardText;

    [NotCopied]
    WindowManager? watched;

    protected override void OnShown()
    {
        Watch(WindowManager.InstanceOrNone);
        Hold();
        if (context is OldSaveRewardWindowContext c)
            InitWithContext(c);
    }

    // Also when the window manager takes it away directly, past its own close.
    protected override void OnHidden()
    {
        Watch(null);
        if (Runtime.Current != null)
            Time.Scale = 1;
    }

    public void InitWithContext(OldSaveRewardWindowContext c) =>
        Helpers.SetTextWithQuads(
            rewardText,
            (MetaResource.gems?.quadText ?? "") + Helpers.Number(c.addedGems)
        );

    // Every way of closing passes here, so time never stays stopped.
    public override void CloseWindow(object? returnValue, bool instant)
    {
        Watch(null);
        Time.Scale = 1;
        base.CloseWindow(returnValue, instant);
    }

    void Watch(WindowManager? manager)
    {
        if (watched != null)
        {
            watched.WindowOpened -= OnOtherOpened;
            watched.WindowClosed -= OnOtherClosed;
        }
        watched = manager;
        if (watched != null)
        {
            watched.WindowOpened += OnOtherOpened;
            watched.WindowClosed += OnOtherClosed;
        }
    }

    // Stopped only while this window is on top and not on its way out.
    void Hold()
    {
        if (!closing && watched?.opened is [.., var top] && top == this)
            Time.Scale = 0;
    }

    void OnOtherOpened(Window window)
    {
        if (window != this)
            Time.Scale = 1;
    }

    void OnOtherClosed(Window window)
    {
        if (window != this)
            Hold();
    }
}
