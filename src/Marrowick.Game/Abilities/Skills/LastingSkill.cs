using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Hero;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>A skill whose effect lasts until a new turn ends it; the running use is ended before a second one starts.</summary>
public abstract class LastingSkill : MetaSkill
{
    Action<M3Player>? endHandler;
    M3Player? subscribedTo;

    /// <summary>Whether an effect of the skill still runs.</summary>
    public bool IsRunning => subscribedTo != null;

    /// <summary>Sets the save flag and hooks the end of the effect to the hero's new turn.</summary>
    protected void BeginEffect(M3Player player)
    {
        saveSkill = true;
        endHandler ??= OnEndOfEffect;
        subscribedTo = player;
        player.NewTurnStarting += endHandler;
    }

    /// <summary>Unhooks the end handler and clears the save flag.</summary>
    protected void FinishEffect()
    {
        if (subscribedTo != null && endHandler != null)
            subscribedTo.NewTurnStarting -= endHandler;
        subscribedTo = null;
        saveSkill = false;
    }

    /// <summary>Undoes what the running use made: its objects and handlers; the hero's own timed factors are the hero's.</summary>
    protected abstract void Undo();

    public abstract void OnEndOfEffect(M3Player player);

    /// <summary>A reuse while running ends the running effect first, so nothing of it leaks.</summary>
    protected void EndRunningUse()
    {
        if (!IsRunning)
            return;
        Undo();
        FinishEffect();
    }

    public override void ResetRunState()
    {
        Undo();
        FinishEffect();
    }

    protected static void DestroyIfAlive(SceneObject? o)
    {
        if (o != null && !o.IsDestroyed)
            o.Destroy();
    }
}
