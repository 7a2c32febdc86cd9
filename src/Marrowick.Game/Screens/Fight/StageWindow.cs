using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Fight;

/// <summary>
/// A stage's own start window: its location's name and one fight button, which closes with true and starts the
/// fight at the window's difficulty with the hero as worn.
/// </summary>
public class StageWindow : MetaWindow
{
    public Label? locationNameText;

    /// <summary>The stage's own name; the location's name alone would not say which fight starts.</summary>
    public Label? stageNameText;
    public Button? fightButton;
    public MetaStageDifficulty difficulty;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaStage;

    public new MetaStage? GetObject() => base.GetObject() as MetaStage;

    protected internal override void OnWindowOpening()
    {
        if (context is StageWindowContext ctx)
            InitWithContext(ctx);
        base.OnWindowOpening();
    }

    public void InitWithContext(StageWindowContext ctx)
    {
        SetObject(ctx.stage);
        difficulty = ctx.difficulty;
        if (ctx.stage == null)
            return;
        Helpers.SetText(locationNameText, ctx.location?.displayName ?? "");
        Helpers.SetText(stageNameText, ctx.stage.displayName);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(fightButton, OnFightClicked);
    }

    public void OnFightClicked()
    {
        // The close unbinds the window, so the stage is taken first.
        var stage = GetObject();
        CloseWindow(true);
        if (stage != null)
            MetaFight.Instance?.Fight(stage, difficulty, null, true);
    }
}
