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
            if (skill.metaClass == MetaClass.Paladin)
            {
                if (skill is MetaSkillSpawnMinorityOrbs)
                    At(
                        skill,
                        "Class",
                        "a Paladin board has no Ranged orbs, so the rarest element would be one it never shows"
                    );
                foreach (var (column, orbs) in Elements(skill))
                    if (orbs.Contains(M3Orb.Ranged))
                        At(skill, column, "a Paladin board has no Ranged orbs");
            }
            if (SkillDressing.NeedsEffect(skill) && !SkillDressing.GivesEffect(skill))
                At(skill, "FxTemplate", "the skill makes copies of its effect, and it has none");
        }
    }

    static IEnumerable<(string, bool)> EmptyLists(MetaSkill skill)
    {
        foreach (var (column, orbs) in Elements(skill))
            yield return (column, orbs.Count == 0);
        if (skill is MetaSkillAlchemy { paired: true } a && a.orbsTo.Count < a.orbsFrom.Count)
            yield return ("Orbs 2", true);
    }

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
