using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Input;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Player;

/// <summary>Takes the player's name; it closes with a boxed true after a confirmation, with null otherwise.</summary>
public class EnterNameWindow : MetaWindow
{
    public Button? confirmButton;
    public TextInputField? inputField;
    public Key confirmKey = Key.Enter;

    [field: NotCopied]
    public EnterNameWindowContext? nameContext { get; private set; }

    public const string DefaultName = "Hero";

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPlayer;

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is EnterNameWindowContext ctx)
            InitWithContext(ctx);
    }

    public void InitWithContext(EnterNameWindowContext ctx)
    {
        nameContext = ctx;
        SetObject(ctx.player);
        foreach (var button in closeButtons)
            Helpers.SetActive(button.SceneObject, ctx.rename);
        if (inputField != null && ctx.player != null)
            inputField.SetTextWithoutNotify(ctx.player.playerName);
        inputField?.Focus();
    }

    protected override void WireCloseButtons()
    {
        base.WireCloseButtons();
        Helpers.AddListenerOnClick(confirmButton, OnConfirmClicked);
    }

    protected override void OnFrame()
    {
        if (!closing && Runtime.Current?.Input.KeyPressed(confirmKey) == true)
            OnConfirmClicked();
    }

    /// <summary>A first-run hero has no way back: the back key is taken and closes nothing.</summary>
    public override bool OnCancel()
    {
        if (nameContext is { rename: true })
            return base.OnCancel();
        return true;
    }

    public void OnConfirmClicked()
    {
        if (closing)
            return;
        // A hero always has a name: a blank one keeps the name it had, or takes the default.
        string name = (inputField?.Text ?? "").Trim();
        if (nameContext?.player is { } player)
            player.playerName =
                name.Length > 0 ? name
                : player.playerName.Trim().Length > 0 ? player.playerName
                : DefaultName;
        CloseWindow(true);
    }
}
