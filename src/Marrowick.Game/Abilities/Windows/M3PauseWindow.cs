using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Screens.Settings;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>The fight's pause window: where the fight is, the hero's element stats, and leaving once confirmed.</summary>
public class M3PauseWindow : MetaWindow
{
    /// <summary>Says what a yes does; the question window's own title already asks whether the player is sure.</summary>
    public const string LeaveQuestion = "Leave this fight and go back to the map?";

    public Label? textLocation;
    public Label? textStage;
    public Button? buttonQuit;

    /// <summary>One text per element, Melee to Recovery.</summary>
    public Label?[] attributeTexts = new Label?[6];

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is not M3PauseWindowContext ctx)
            return;
        if (textLocation != null)
            textLocation.Text = ctx.metaStage?.location?.displayName ?? "";
        if (textStage != null)
            textStage.Text = ctx.metaStage?.displayName ?? "";
        var hero = World.Find<M3Player>();
        for (int i = 0; i < attributeTexts.Length; i++)
            if (attributeTexts[i] is { } text)
            {
                text.Text = Helpers.Number(hero?.GetStat((M3Orb)i) ?? 0);
                // An element the hero's board never brings has no part in this fight: its line would only mislead.
                if (text.SceneObject.Parent is { } line && hero != null)
                    line.SetActive(Brings(hero, (M3Orb)i));
            }
        if (buttonQuit != null)
            buttonQuit.SceneObject.SetActive(ctx.canQuit);
    }

    static bool Brings(M3Player hero, M3Orb element) =>
        element == M3Orb.Recovery || Array.IndexOf(hero.PlayerAttackOrbs, element) >= 0;

    /// <summary>Asks first; only a yes leaves the fight.</summary>
    public void OnQuit() =>
        WindowManager.InstanceOrNone?.OpenWindow<AreYouSureWindow>(LeaveQuestion, OnQuitAnswered);

    void OnQuitAnswered(Window window, object? value)
    {
        if (value != null)
            CloseWindow(1);
    }

    public void OnSettings() => WindowManager.InstanceOrNone?.OpenWindow<SettingsWindow>(null);
}
