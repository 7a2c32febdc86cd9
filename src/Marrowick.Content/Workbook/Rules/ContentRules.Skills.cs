/*
 * Checks each skill's cost, element lists, Paladin restrictions, effects and sound. CheckSkills
 * drives the work: Elements maps a skill's kind to its orb columns and feeds both the empty-list
 * test and the Paladin test, while EffectsPlayed tells CheckEffects which effect slots the kind
 * uses. The two type switches must be kept in step with the skill classes, because a kind they do
 * not list counts as having no orb lists or no effects.
 */
using Marrowick.Content.Skills;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    void CheckSkills()
    {
        foreach (var skill in All<MetaSkill>())
        {
            if (skill.cooldown <= 0)
                At(
                    skill,
                    "cooldown",
                    $"costs {skill.cooldown} orbs; a skill must cost at least one"
                );
            foreach (var (column, empty) in EmptyLists(skill))
                if (empty)
                    At(skill, column, "the skill needs at least one element here");
            // This kind picks its element while playing instead of listing it in a column, so the
            // Elements loop below cannot catch it and the class itself is refused.
            if (skill.metaClass == MetaClass.Paladin)
            {
                if (skill is MetaSkillSpawnMinorityOrbs)
                    At(
                        skill,
                        "Class",
                        "a Paladin board has no Ranged orbs, so the rarest element would be one it never shows"
                    );
                // A fault is added for each column that holds Ranged, so a skill with two orb
                // lists can get two.
                foreach (var (column, orbs) in Elements(skill))
                    if (orbs.Contains(M3Orb.Ranged))
                        At(skill, column, "a Paladin board has no Ranged orbs");
            }
            CheckEffects(skill);
            if (skill.sfxName.Length == 0)
                At(skill, "Sound", "the skill names no sound");
            else if (!SkillDressing.IsSound(skill.sfxName))
                At(skill, "Sound", $"no sound is named '{skill.sfxName}'");
        }
    }

    /// <summary>Each effect the skill's kind plays is named, known, and of the use the kind makes of it.</summary>
    void CheckEffects(MetaSkill skill)
    {
        var played = EffectsPlayed(skill);
        var names = SkillDressing.EffectNames(skill);
        // The loop runs over the names rather than the played effects, so that a name in a column
        // the skill does not use is found too. For a kind that plays [L], index 0 is needed, and a
        // name at index 1 or later is a fault.
        for (int i = 0; i < names.Length; i++)
        {
            var column = SkillDressing.EffectColumns[i];
            var name = names[i];
            bool needed = i < played.Length;
            // An empty name is right in an unused slot. Either way the rest is skipped, as there
            // is no name to look up.
            if (name.Length == 0)
            {
                if (needed)
                    At(skill, column, "the skill plays this effect, and the sheet names none");
                continue;
            }
            // The order of the branches matters: an unknown name is reported first, and the test
            // of needed must come before played[i], which would be out of range for an unused
            // slot.
            var use = SkillEffects.UseOf(name);
            if (use == null)
                At(
                    skill,
                    column,
                    $"no skill effect is named '{name}': one of {string.Join(", ", SkillEffects.Names)}"
                );
            else if (!needed)
                At(skill, column, "the skill plays no effect here");
            else if (use != played[i])
                At(
                    skill,
                    column,
                    played[i] == SkillEffects.Use.Launched
                        ? $"the skill launches this effect at its targets, and '{name}' only stands where it is put"
                        : $"the skill puts this effect in place, and '{name}' is launched from the hero"
                );
        }
    }

    /// <summary>The effects a skill's behaviour plays, slot by slot.</summary>
    static SkillEffects.Use[] EffectsPlayed(MetaSkill skill)
    {
        const SkillEffects.Use L = SkillEffects.Use.Launched;
        const SkillEffects.Use P = SkillEffects.Use.Placed;
        // The array's length is the number of effects a kind needs, and its order is that of the
        // effect columns. A kind that falls to the last arm needs none, so any known effect named
        // for it is reported as unused.
        return skill switch
        {
            MetaSkillPokeDamage or MetaSkillVampiricDamage or MetaSkillQuickStrikes => [L, L],
            MetaSkillHealForEachMob => [L, L, L],
            MetaSkillDealDamage
            or MetaSkillDealDamageSufferDamage
            or MetaSkillAoeDamage
            or MetaSkillCollectOrbsAndAtack
            or MetaSkillStun
            or MetaSkillHeal => [L],
            MetaSkillAlchemy
            or MetaSkillSpawnComboOrbs
            or MetaSkillChangeMobsElements
            or MetaSkillHeadshot
            or MetaSkillAttackBuff
            or MetaSkillAdditionalMatchingTime => [P],
            _ => [],
        };
    }

    static IEnumerable<(string, bool)> EmptyLists(MetaSkill skill)
    {
        foreach (var (column, orbs) in Elements(skill))
            yield return (column, orbs.Count == 0);
        // Paired alchemy needs a target for each source: three orbs in orbsFrom and two in orbsTo
        // is a fault, while two and three passes. It is reported at "Orbs 2" with the same message
        // as an empty list.
        if (skill is MetaSkillAlchemy { paired: true } a && a.orbsTo.Count < a.orbsFrom.Count)
            yield return ("Orbs 2", true);
    }

    /// <summary>
    /// The lists are the skill's own, paired with the sheet column to blame. A new kind with orb
    /// lists needs an arm here, or neither the empty-list nor the Paladin test will see them.
    /// </summary>
    static IEnumerable<(string, List<M3Orb>)> Elements(MetaSkill skill) =>
        skill switch
        {
            MetaSkillDealDamage s => [("Orbs 1", s.orbType)],
            MetaSkillDealDamageSufferDamage s => [("Orbs 1", s.orbType)],
            MetaSkillPokeDamage s => [("Orbs 1", s.orbType)],
            MetaSkillVampiricDamage s => [("Orbs 1", s.orbType)],
            MetaSkillAoeDamage s => [("Orbs 1", s.orbType)],
            MetaSkillQuickStrikes s => [("Orbs 1", s.orbType)],
            MetaSkillCollectOrbsAndAtack s => [("Orbs 1", s.orbType), ("Orbs 2", s.atackOrbType)],
            MetaSkillSpawnComboOrbs s => [("Orbs 1", s.orbType)],
            MetaSkillChangeMobsElements s => [("Orbs 1", s.orbType)],
            MetaSkillAlchemy s => [("Orbs 1", s.orbsFrom), ("Orbs 2", s.orbsTo)],
            _ => [],
        };
}
