using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Windows.Notices;

/// <summary>A message about the player's progress and an OK; its context is the text.</summary>
public sealed class NoticeWindow : Window
{
    public Label? messageText;
    public Button? okButton;

    protected override void OnShown() => Helpers.SetText(messageText, context as string ?? "");

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(okButton, CloseWindow);
    }
}
