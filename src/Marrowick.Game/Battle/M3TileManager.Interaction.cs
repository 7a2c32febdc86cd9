using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Model;
using HostLog = Marrowick.Engine.Hosting.Log;

namespace Marrowick.Game.Battle;

// The interaction lock and the in-battle tutorial's gate.
public partial class M3TileManager
{
    sealed class Registry
    {
        public M3TileManager? manager;
    }

    static readonly EngineLocal<Registry> registry = new(() => new());

    /// <summary>Slows or speeds the fight's flights for debugging; 1 normally.</summary>
    public float m_debugTimeMultiplier = 1;

    [NotCopied]
    int interactionSemaphores;

    /// <summary>The controller of the running fight, or none.</summary>
    public static M3TileManager? instance => registry.Value.manager.OrNull();

    public static float debugTimeMultiplier => instance?.m_debugTimeMultiplier ?? 1;

    public int InteractionCounter => interactionSemaphores;

    /// <summary>The tutorial's current step, or none when no tutorial runs or it is over.</summary>
    public M3TutorialStep? CurrentTutorialStep => tutorial.Exists() ? tutorial.CurrentStep : null;

    /// <summary>Raised when the tutorial leaves a step, with the step now current (or none).</summary>
    public event Action<M3TutorialStep?>? TutorialStepShown;

    protected void RegisterManager()
    {
        if (!registry.Value.manager.Exists())
            registry.Value.manager = this;
    }

    // Otherwise the registry would keep the whole finished fight reachable until the next one begins.
    protected override void OnDestroy()
    {
        if (registry.Value.manager == this)
            registry.Value.manager = null;
    }

    public void IncreaseInteractionCounter() => ToggleInteractionAllowed(false);

    public void DecreaseInteractionCounter() => ToggleInteractionAllowed(true);

    /// <summary>False takes the interaction lock, true gives one hold back; the count never goes below 0.</summary>
    public void ToggleInteractionAllowed(bool allowed)
    {
        if (!allowed)
        {
            interactionSemaphores++;
            return;
        }
        if (interactionSemaphores <= 0)
        {
            interactionSemaphores = 0;
            HostLog.Warning(
                "invalid ToggleInteractionAllowed(true) call, semaphore count already == 0",
                this
            );
            return;
        }
        interactionSemaphores--;
    }

    public bool IsInteractionAllowed()
    {
        var board = NM3Board.instance;
        return board != null && !board.IsBusy && interactionSemaphores <= 0;
    }

    public bool TutorialAllows(M3TutorialActivity activity, int index1, int index2) =>
        CurrentTutorialStep?.IsActivityAllowed(activity, index1, index2) ?? true;

    public void TutorialActivityFinished(M3TutorialActivity activity)
    {
        if (tutorial.Exists() && tutorial.UpdateAfterActivity(activity))
            TutorialShowCurrentStep();
    }
}
