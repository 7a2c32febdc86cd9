using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>Raises the figure's two back layers when its state is entered.</summary>
public sealed class TurnOnBackLayer : StateBehaviour
{
    public override void OnEnter(Animator animator, in StateInfo state, int layer)
    {
        if (animator.LayerCount > 2)
        {
            animator.SetLayerWeight(1, 1f);
            animator.SetLayerWeight(2, 1f);
        }
    }
}

/// <summary>Lowers the figure's two back layers when its state is left.</summary>
public sealed class TurnOffBackLayer : StateBehaviour
{
    public override void OnExit(Animator animator, in StateInfo state, int layer)
    {
        if (animator.LayerCount > 2)
        {
            animator.SetLayerWeight(1, 0f);
            animator.SetLayerWeight(2, 0f);
        }
        Log.Info("BackLayerTurnedOf");
    }
}
