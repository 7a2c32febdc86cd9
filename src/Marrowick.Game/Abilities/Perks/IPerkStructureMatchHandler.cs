using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Perks;

/// <summary>A perk that reacts to a collapsing structure by adding attack or defence modifiers.</summary>
public interface IPerkStructureMatchHandler
{
    void OnStructureMatch(
        M3Orb orbType,
        int orbCount,
        List<M3AttackModifier> atkModifiers,
        List<M3DefenseModifier> defModifiers
    );
}
