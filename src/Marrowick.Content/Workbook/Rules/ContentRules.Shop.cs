/*
 * Checks that the chest slots, chest sequence, shop packs and chest contents hold what the game
 * looks for. Missing kinds are faults of a whole sheet, while a bad row, product or chest content
 * is reported at its own place. The store catalogue given to the constructor decides which gem
 * packs are known.
 */
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Shop;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    void CheckChestsAndShop()
    {
        if (!All<MetaRewardChestSlot>().Any())
            AtSheet("ChestSlots", "Class", "there is no reward chest slot");
        if (!All<MetaFreeChestSlot>().Any())
            AtSheet("ChestSlots", "Class", "there is no free chest slot");
        if (!All<MetaVictoryChestSlot>().Any())
            AtSheet("ChestSlots", "Class", "there is no victory chest slot");
        // The pattern covers both a table that was not found and one with no rows, and it binds
        // sequence for the row loop in the else branch.
        if (Table("ChestSequence") is not { Rows.Count: > 0 } sequence)
            AtSheet("ChestSequence", "Chest", "the chest sequence has no row");
        else
            for (int i = 0; i < sequence.Rows.Count; i++)
                if (((MetaChestSequence.SequenceData)sequence.Rows[i]!).Chest == null)
                    At(sequence, i, "Chest", "the row names no chest");

        var products = All<MetaProduct>().ToList();
        if (!products.Any(p => p.productType == MetaProductType.Coins))
            AtSheet("IAPs", "productType", "there is no coin pack, which prices missing coins");
        if (!products.Any(p => p.productType == MetaProductType.Stamina))
            AtSheet(
                "IAPs",
                "productType",
                "there is no stamina pack, which prices missing stamina"
            );
        // Gem packs are the one product type matched against the store catalogue; a coin or
        // stamina pack with an unknown iAPID is not reported.
        foreach (var p in products.Where(p => p.productType == MetaProductType.Gems))
            if (!storeCatalogue.Contains(p.iAPID))
                At(p, "iAPID", $"'{p.iAPID}' is not in the store catalogue");

        // Counts and objects are parallel arrays, so 2 counts for 3 objects is a fault; two empty
        // arrays agree and pass.
        foreach (var c in All<MetaChestContent>())
            if (c.entryCounts.Length != c.entryObjects.Length)
                At(
                    c,
                    "Counts",
                    $"{c.entryCounts.Length} counts for {c.entryObjects.Length} objects"
                );
    }
}
