using Marrowick.Game.Battle.Attacks;

namespace Marrowick.Game.Abilities.Perks;

/// <summary>A perk told when a combo level is reached; no point of the fight calls it yet.</summary>
public interface IPerkComboLevelHandler
{
    void OnComboLevel(
        int comboLevel,
        List<M3AttackModifier> atkModifiers,
        List<M3DefenseModifier> defModifiers
    );
}
