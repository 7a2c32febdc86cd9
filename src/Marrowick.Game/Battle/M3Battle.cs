using System.Collections;
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Hero;

namespace Marrowick.Game.Battle;

/// <summary>The current battle of a fight: the enemies at one spot of the stage path.</summary>
public class M3Battle : Component
{
    /// <summary>The spot's distance along the stage path.</summary>
    public float distance;

    /// <summary>Fills the targets of the hero's pending damages; a battle with no enemies chooses none.</summary>
    public virtual void SetupAttackSequence(List<M3Damage> damage) { }

    /// <summary>Every living enemy of the spot takes its turn against the hero.</summary>
    public virtual IEnumerator EnemyTurn(M3Player player)
    {
        yield break;
    }

    /// <summary>The hero has arrived; answers whether the spot has enemies.</summary>
    public virtual bool Enter(Quaternion playerRotation) => false;
}
