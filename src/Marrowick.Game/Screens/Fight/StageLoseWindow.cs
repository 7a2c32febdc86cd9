namespace Marrowick.Game.Screens.Fight;

/// <summary>The lose window of a fight: the stage that was lost; it closes without a value.</summary>
public class StageLoseWindow : StageResultWindow
{
    protected override void ReadContext()
    {
        if (context is StageLoseWindowContext ctx)
            InitWithContext(ctx);
    }

    public void InitWithContext(StageLoseWindowContext ctx) => ShowStage(ctx.stage);
}
