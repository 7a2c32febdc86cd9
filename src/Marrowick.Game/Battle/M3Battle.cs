using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle;

/// <summary>The current battle of a fight: the enemies at one spot of the stage path.</summary>
public class M3Battle : Component
{
    /// <summary>Chooses the targets of the hero's pending damages; a battle with no enemies chooses none.</summary>
    public virtual void ChooseTargets(List<M3Damage> damages) { }
}
