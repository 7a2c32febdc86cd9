using System.Globalization;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Arena;

/// <summary>
/// One arena stage on the arena screen: its name, stamina cost and background; open, its fight button and, while
/// new, a glow; locked, the stage that opens it. A tap anywhere on a locked row counts as its fight button.
/// </summary>
public class MetaArenaStageView : MetaView
{
    public Label? nameText;
    public Image? iconImage;
    public Label? staminaCostText;
    public Button? fightButton;
    public Image? m_bkg;
    public Label? m_stageToUnlockText;
    public Image? m_arenaGlowImage;
    public MetaStageDifficulty difficulty;

    /// <summary>What the list does with a tap on this row; set by the list at each fill, replacing the last.</summary>
    [NotCopied]
    public Action<MetaArenaStageView>? stageClicked;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaArenaStage;

    public new MetaArenaStage? GetObject() => base.GetObject() as MetaArenaStage;

    protected override void BindInitialObject()
    {
        base.BindInitialObject();
        // Wired once for the row's life, so a row reused by its list still answers one call a tap.
        Helpers.AddListenerOnClick(fightButton, Clicked);
        onClick.Wire(Clicked);
    }

    void Clicked() => stageClicked?.Invoke(this);

    public void SetBackground(Sprite? sprite) => Helpers.SetImage(m_bkg, sprite);

    /// <summary>The player has seen the row: it is no longer new.</summary>
    public void OnLostFocus()
    {
        if (GetObject() is { } stage)
            stage.justUnlocked = false;
        Helpers.SetActiveSceneObject(m_arenaGlowImage, false);
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } stage)
            return;
        Helpers.SetText(nameText, stage.displayName);
        if (stage.GetBoss() is { bossIcon: { } icon })
            Helpers.SetImage(iconImage, icon);
        Helpers.SetText(staminaCostText, stage.staminaCost.ToString(CultureInfo.InvariantCulture));
        bool open = stage.easyUnlocked;
        Helpers.SetActiveSceneObject(fightButton, open);
        Helpers.SetActiveSceneObject(m_arenaGlowImage, open && stage.justUnlocked);
        Helpers.SetActiveSceneObject(m_stageToUnlockText, !open);
        if (!open)
            Helpers.SetText(m_stageToUnlockText, UnlockText(stage));
    }

    /// <summary>"Finish Forest 3 to unlock!", naming the stage whose win opens the arena stage.</summary>
    public static string UnlockText(MetaArenaStage stage) =>
        UnlockingStage(stage) is { } s ? "Finish " + s.displayName + " to unlock!" : "Locked";

    public static MetaStage? UnlockingStage(MetaArenaStage stage)
    {
        int i = stage.UnlocksAfterStageOfIndex;
        var all = MetaStage.globalStages;
        return i >= 0 && i < all.Length ? all[i] : null;
    }
}
