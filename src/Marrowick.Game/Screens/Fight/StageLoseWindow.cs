using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Fight;

/// <summary>The lose window of a fight: the stage that was lost; it closes without a value.</summary>
public class StageLoseWindow : MetaWindow
{
    public Label? locationNameText;
    public Label? stageNameText;
    public AudioSample? openingSound;
    public AudioSample? closingSound;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaStage;

    public new MetaStage? GetObject() => base.GetObject() as MetaStage;

    protected internal override void OnWindowOpening()
    {
        if (context is StageLoseWindowContext ctx)
            InitWithContext(ctx);
        base.OnWindowOpening();
        AudioManager.PlaySafe(openingSound);
    }

    protected override void OnWindowClosing()
    {
        base.OnWindowClosing();
        AudioManager.PlaySafe(closingSound);
    }

    public void InitWithContext(StageLoseWindowContext ctx)
    {
        SetObject(ctx.stage);
        if (ctx.stage is { } stage)
        {
            if (locationNameText != null)
                locationNameText.Text = stage.location?.displayName ?? "";
            if (stageNameText != null)
                stageNameText.Text = stage.displayName;
        }
    }
}
