using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Hero;

namespace Marrowick.Game.Abilities.Perks;

/// <summary>A perk told at the start of each animated attack of the hero.</summary>
public interface IPerkAnimateAttackHandler
{
    void OnAnimateAttack(M3Damage damage, M3Player player);
}
