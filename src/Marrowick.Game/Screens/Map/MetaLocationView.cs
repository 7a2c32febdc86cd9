using System.Collections;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Map;

/// <summary>A location's marker on the map; frozen in its look while a fight's unlock waits to be shown.</summary>
public class MetaLocationView : MetaView
{
    /// <summary>While set, the marker keeps the look it has.</summary>
    public bool lockLockationView;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaLocation;

    /// <summary>Sets the freeze and redraws at once.</summary>
    public bool LockLocationView
    {
        get => lockLockationView;
        set
        {
            lockLockationView = value;
            OnChanged();
        }
    }

    /// <summary>Handles an interaction that points at a stage; true when it did.</summary>
    public virtual bool HandleInteraction(
        MetaStageDifficulty? difficulty,
        MetaStage? stage,
        bool force
    ) => true;

    /// <summary>Opens the location pointed at the stage.</summary>
    public bool Point(MetaStageDifficulty difficulty, MetaStage stage) =>
        HandleInteraction(difficulty, stage, false);

    public virtual IEnumerator UnlockSequencePre()
    {
        yield break;
    }

    public virtual IEnumerator UnlockSequencePost()
    {
        yield break;
    }
}
