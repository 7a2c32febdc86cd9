namespace Marrowick.Game.Progression.Stages;

/// <summary>A special stage, outside the global order of normal stages.</summary>
public abstract class MetaNotNormalStage : MetaStage
{
    public override bool IsNormalStage => false;

    /// <summary>Special stages never open a following stage.</summary>
    public override void UnlockNextIfPossible() { }
}
