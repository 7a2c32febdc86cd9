using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Screens.Settings;

/// <summary>The shared yes-or-no question; its context is the question, and a yes closes it with a boxed true.</summary>
public sealed class AreYouSureWindow : Window
{
    public Label? questionText;
    public Button? positiveButton;
    public Button? negativeButton;

    // A context that is no text asks nothing, rather than last time's question.
    protected override void OnShown() => Helpers.SetText(questionText, context as string ?? "");

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(positiveButton, Confirm);
        Helpers.AddListenerOnClick(negativeButton, CloseWindow);
    }

    void Confirm() => CloseWindow(true);
}
