using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Battle.Attacks;

/// <summary>A change to an attack: its reach, its factors on damage and on the enemy's defence, and its targets.</summary>
public sealed class M3AttackModifier
{
    public M3AttackModifierRange range = M3AttackModifierRange.Structure;
    public float damageMultiplier = 1;
    public float defenseMultiplier = 1;
    public int numTargets = 1;
    public readonly List<int> filterKeywords = new();

    public M3AttackModifier() { }

    public M3AttackModifier(
        M3AttackModifierRange modifierRange,
        float multiplier,
        int targets,
        int[] keywords
    )
    {
        range = modifierRange;
        damageMultiplier = multiplier;
        // A structure modifier only ever changes the damage of its own structure.
        if (modifierRange == M3AttackModifierRange.Structure)
            return;
        numTargets = targets;
        filterKeywords.AddRange(keywords);
    }

    /// <summary>A piercing modifier: a factor on the enemy's defence only.</summary>
    public M3AttackModifier(float defMultiplier) => defenseMultiplier = defMultiplier;

    public bool HasKeywords => filterKeywords.Count > 0;

    /// <summary>Whether the enemy carries one of the keywords; a modifier without keywords applies to all.</summary>
    public bool AppliesTo(M3Mob mob)
    {
        if (filterKeywords.Count == 0)
            return true;
        foreach (int keyword in filterKeywords)
            if (mob.IsKeyword(keyword))
                return true;
        return false;
    }
}
