/*
 * Checks that each playable class set is complete: a passive, attack elements, a default item, and
 * one skill per slot with rising unlock costs. Sets marked Soon skip these tests, but at least one
 * of them must carry availableSoon. Faults go through At and AtSheet to the shared list.
 */
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    void CheckClasses()
    {
        var sets = All<MetaClassSet>().ToList();
        var skills = All<MetaSkill>().ToList();
        foreach (var set in sets.Where(s => s.set != MetaClass.Soon))
        {
            if (set.classPassiveAbility == null)
                At(set, "classPassiveAbility", "the class has no passive");
            if (set.attackOrbs.Length == 0)
                At(set, "attackOrbs", "the class attacks with no element");
            if (set.defaultItem == null)
                At(set, "defaultItem", "the class has no default item");
            // Sorting by slot serves both later steps: the comparison with 0, 1, 2 … and the cost
            // loop, which takes neighbours in the list for neighbouring slots.
            var own = skills.Where(k => k.metaClass == set.set).OrderBy(k => k.skillSlot).ToList();
            var slots = own.Select(k => k.skillSlot).ToList();
            // A right count is not enough: were three slots required, skills in slots 0, 1, 1
            // would still fail the sequence. Costs are compared only once this passes, so that
            // index i is also slot i, as the cost message assumes.
            if (
                own.Count != MetaPlayer.skillSlotsNumber
                || !slots.SequenceEqual(Enumerable.Range(0, MetaPlayer.skillSlotsNumber))
            )
                At(
                    set,
                    "set",
                    $"the class has {own.Count} skills; it needs one in each of the {MetaPlayer.skillSlotsNumber} slots"
                );
            else
                for (int i = 1; i < own.Count; i++)
                    if (own[i].tokensToUnlock <= own[i - 1].tokensToUnlock)
                    {
                        // The fault is put on the dearer slot's skill, and the loop stops at the
                        // first break in the order, so a class gets at most one cost fault. Equal
                        // costs count as a break.
                        At(
                            own[i],
                            "tokensToUnlock",
                            $"costs {own[i].tokensToUnlock} tokens, not more than slot {i - 1}'s {own[i - 1].tokensToUnlock}; each slot costs more than the one before"
                        );
                        break;
                    }
        }
        if (!sets.Any(s => s.set == MetaClass.Soon && s.availableSoon))
            AtSheet(
                "ClassSets",
                "availableSoon",
                "no class set of Soon is marked availableSoon, the class announced next"
            );
    }
}
