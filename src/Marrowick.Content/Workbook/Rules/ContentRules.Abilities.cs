/*
 * Records a fault for each enemy ability, class passive or perk that breaks a content rule.
 * CheckAbilities walks the three kinds in turn: abilities and passives go through Named for their
 * texts, are searched for an owner, and pass to CheckMobSkill or CheckPassive, which switch on the
 * concrete type to test its numbers. Nothing is returned; findings go through At into the fault
 * list that the whole class shares, so one entry can collect several faults.
 */
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Workbook.Rules;

// Enemy abilities, class passives and perks: shown to the player, used, and with numbers their rules can work with.
public sealed partial class ContentRules
{
    void CheckAbilities()
    {
        // Listed once, because the owner search below runs again for each ability and All would
        // otherwise walk every asset each time.
        var mobs = All<MetaMob>().ToList();
        foreach (var skill in All<MetaMobSkill>())
        {
            Named(skill, skill.displayName, skill.description);
            if (!mobs.Any(m => m.mobSkill == skill))
                At(skill, "Id", "no enemy in Mobs has this ability");
            CheckMobSkill(skill);
        }
        var sets = All<MetaClassSet>().ToList();
        foreach (var passive in All<MetaPassiveAbility>())
        {
            Named(passive, passive.displayName, passive.description);
            if (!sets.Any(s => s.classPassiveAbility == passive))
                At(passive, "Id", "no class in ClassSets has this passive");
            CheckPassive(passive);
        }
        // A perk is tested for its name alone: neither a missing description nor a missing owner
        // is reported.
        foreach (var perk in All<MetaPerk>())
            if (perk.displayName.Length == 0)
                At(perk, "displayName", "the perk has no name");
    }

    void Named(MetaObject obj, string displayName, string description)
    {
        if (displayName.Length == 0)
            At(obj, "displayName", "it has no name to show");
        if (description.Length == 0)
            At(obj, "description", "it has no description to show");
    }

    /// <summary>
    /// A kind without a case here passes with no fault, so a new ability with numbers to limit
    /// needs its own case.
    /// </summary>
    void CheckMobSkill(MetaMobSkill skill)
    {
        switch (skill)
        {
            case MetaMobSkillArmored a:
                if (a.m_armorForMob < 0)
                    At(a, "ValueInt", "a defence below 0 would add to every blow; use 0 or more");
                break;
            case MetaMobSkillEnableBricks b:
                // The range is written as a negated "inside" test so that NaN is reported too:
                // comparisons with NaN are false, and the plain form "<= 0 or >= 1" would let it
                // through. The other fractional limits here follow the same pattern.
                if (!(b.m_bricksProbability > 0 && b.m_bricksProbability < 1))
                    At(b, "ValueFloat", "the brick chance must lie between 0 and 1, both left out");
                break;
            case MetaMobSkillEnrage e:
                if (!(e.hpPartToEnrage > 0 && e.hpPartToEnrage < 1))
                    At(
                        e,
                        "ValueFloat",
                        "the share of health that enrages must lie between 0 and 1, both left out"
                    );
                // A factor of exactly 1 is a fault as well, since it would leave the attack
                // unchanged.
                if (!(e.attackMultiplyFactor > 1))
                    At(e, "ValueFloat2", "an enraged enemy must hit harder: use a factor above 1");
                break;
            case MetaMobSkillRegeneration r:
                // Unlike the two shares above, 1 is allowed here: healing the full share in one
                // turn is valid.
                if (!(r.hpPartToRegen > 0 && r.hpPartToRegen <= 1))
                    At(r, "ValueFloat", "the share healed each turn must lie above 0 and up to 1");
                break;
            case MetaMobSkillVampiric v:
                if (!(v.m_healFactor > 0))
                    At(v, "ValueFloat", "the share of the attack healed must be above 0");
                break;
        }
    }

    void CheckPassive(MetaPassiveAbility passive)
    {
        switch (passive)
        {
            case MetaPassiveDruid d:
                if (d.cooldownReductionPerKill <= 0)
                    At(d, "ValueInt", "a kill must bring the skills at least one orb closer");
                break;
            case MetaPassiveAssassin a:
                // The test looks for the forbidden values, so an empty list passes.
                if (a.orbType.Contains(M3Orb.Recovery) || a.orbType.Contains(M3Orb.None))
                    At(a, "Orbs 1", "only the five attack elements can become combo orbs");
                NotNegative(a, a.duration, "Duration");
                break;
            case MetaPassiveDarkKnight k:
                if (!(k.selfDamage > 0 && k.selfDamage < 1))
                    At(
                        k,
                        "ValueFloat",
                        "the share of health each turn costs must lie between 0 and 1, both left out"
                    );
                // There is no upper limit: a share above 1 is accepted, unlike selfDamage, which
                // must stay below 1.
                if (!(k.lifeStealMultiplayer > 0))
                    At(k, "ValueFloat2", "the share of a wound healed must be above 0");
                if (!(k.animationDuration > 0))
                    At(k, "Duration", "the heal is spread over half this time: use more than 0");
                break;
        }
    }

    /// <summary>
    /// Zero passes and NaN is reported, because the comparison is negated.
    /// </summary>
    void NotNegative(MetaObject obj, float seconds, string column)
    {
        if (!(seconds >= 0))
            At(obj, column, "a time cannot be below 0");
    }
}
