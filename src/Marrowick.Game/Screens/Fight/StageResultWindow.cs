using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Fight;

/// <summary>What the win and lose windows of a fight share: the stage they are bound to, its names and their sounds.</summary>
public abstract class StageResultWindow : MetaWindow
{
    public Label? locationNameText;
    public Label? stageNameText;
    public AudioSample? openingSound;
    public AudioSample? closingSound;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaStage;

    public new MetaStage? GetObject() => base.GetObject() as MetaStage;

    /// <summary>Reads the window's own context record, if the opener gave one.</summary>
    protected abstract void ReadContext();

    protected internal override void OnWindowOpening()
    {
        ReadContext();
        base.OnWindowOpening();
        AudioManager.PlaySafe(openingSound);
    }

    protected override void OnWindowClosing()
    {
        base.OnWindowClosing();
        AudioManager.PlaySafe(closingSound);
    }

    /// <summary>Binds the window to the stage and shows its location's and its own name.</summary>
    protected void ShowStage(MetaStage? stage)
    {
        SetObject(stage);
        if (stage == null)
            return;
        if (locationNameText != null)
            locationNameText.Text = stage.location?.displayName ?? "";
        if (stageNameText != null)
            stageNameText.Text = stage.displayName;
    }
}
