/*
 * Turns a list of class names into a repeatable load order for meta objects. The names are indexed
 * once into a rank table, RankOf looks a class up in it, and Sort orders objects by that rank with
 * further keys to settle ties. The loading routine sorts before it indexes and messages the
 * objects, so the order here decides which of two equal ids is found and who receives each message
 * first.
 */
namespace Marrowick.Game.MetaModel.Root;

/// <summary>
/// The fixed order of the class groups in which meta data objects load; classes not listed come last, by name.
/// Within a group, objects follow their asset names, compared the same way on every machine.
/// </summary>
public static class MetaClassOrder
{
    /// <summary>
    /// A name's position is its rank: MetaStage gets 0, MetaItem 1, MetaClassSet 2. Inserting a
    /// name shifts every later group. The match is on the exact class name, so a subclass does not
    /// inherit its base's place and needs an entry of its own to leave the unlisted group.
    /// </summary>
    static readonly string[] listed =
    [
        "MetaStage",
        "MetaItem",
        "MetaClassSet",
        "MetaArenaStage",
        "MetaRewardChestSlot",
        "MetaChestSlot",
        "MetaItemSlot",
        "MetaMob",
        "MetaPerk",
        "MetaSkill",
        "MetaVictoryChestSlot",
        "MetaLocation",
        "MetaNotStandartLocation",
        "MetaBoss",
        "MetaPlayer",
        "MetaProduct",
        "MetaQuest",
        "MetaResource",
        "MetaRewardChest",
        "MetaRiftStage",
        "MetaNotNormalStage",
        "MetaChest",
        "MetaFreeChestSlot",
        "MetaClassSetChest",
        "MetaTokenChest",
        "MetaGearChest",
        "MetaPassiveAbility",
        "MetaMobSkill",
        "MetaFreeChest",
        "MetaChestContent",
        "MetaVictoryChest",
        "MetaShopChest",
        "MetaGoldChest",
        "MetaMobSkillArmored",
        "MetaMobSkillEnableBricks",
        "MetaMobSkillEnrage",
        "MetaMobSkillRegeneration",
        "MetaMobSkillReshuffleOnAttack",
        "MetaMobSkillRessurectAllies",
        "MetaMobSkillVampiric",
        "MetaTimedResource",
        "MetaTutorial",
        "MetaPerkDummy",
        "MetaQuestLocationMastering",
        "MetaQuestLocationTarget",
        "MetaQuestLocationUnlock",
        "MetaQuestStageFinish",
        "MetaQuestStageTarget",
        "MetaQuestStageFinishWithClass",
        "MetaQuestStageMastering",
        "MetaQuestUpgradeItem",
        "MetaSkillAdditionalMatchingTime",
        "MetaSkillAlchemy",
        "MetaSkillAoeDamage",
        "MetaSkillAttackBuff",
        "MetaSkillAttributeCall",
        "MetaSkillAttributeHeal",
        "MetaSkillChangeMobsElements",
        "MetaSkillCollectOrbsAndAtack",
        "MetaSkillDealDamage",
        "MetaSkillDealDamageSufferDamage",
        "MetaSkillHeadshot",
        "MetaSkillHeal",
        "MetaSkillHealForEachMob",
        "MetaSkillPokeDamage",
        "MetaSkillQuickStrikes",
        "MetaSkillRefreshSkils",
        "MetaSkillSpawnComboOrbs",
        "MetaSkillSpawnMinorityOrbs",
        "MetaSkillStun",
        "MetaSkillVampiricDamage",
        "MetaPassiveArcher",
        "MetaPassiveAssassin",
        "MetaPassiveDarkKnight",
        "MetaPassiveDruid",
        "MetaPassivePaladin",
    ];

    /// <summary>
    /// Must stay below listed: static fields are initialised in textual order, and Ranks reads that
    /// array.
    /// </summary>
    static readonly Dictionary<string, int> rank = Ranks();

    static Dictionary<string, int> Ranks()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < listed.Length; i++)
            map[listed[i]] = i;
        return map;
    }

    /// <summary>The position of a class's group; every unlisted class shares the last one.</summary>
    public static int RankOf(Type type) =>
        rank.TryGetValue(type.Name, out int r) ? r : listed.Length;

    /// <summary>Sorts in place into load order: by class group, then (unlisted) class name, then asset name.</summary>
    public static void Sort<T>(List<T> objects)
        where T : Objects.MetaObject
    {
        // The keys are worked out once per object here, not again in each comparison.
        var keyed = new List<(int rank, string type, string name, int index, T item)>(
            objects.Count
        );
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            keyed.Add((RankOf(o.GetType()), o.GetType().Name, o.metaID, i, o));
        }
        keyed.Sort(
            static (a, b) =>
            {
                // Listed classes differ in rank, so the class name below only separates unlisted
                // ones, which share the last rank.
                int c = a.rank.CompareTo(b.rank);
                if (c == 0)
                    c = string.CompareOrdinal(a.type, b.type);
                // Ordinal comparison goes by character code, not by culture or number: Item10
                // comes before Item2, because 1 sorts before 2.
                if (c == 0)
                    c = string.CompareOrdinal(a.name, b.name);
                // List.Sort is not stable, so the starting index settles full ties and keeps such
                // objects in the order they came in.
                return c != 0 ? c : a.index.CompareTo(b.index);
            }
        );
        for (int i = 0; i < keyed.Count; i++)
            objects[i] = keyed[i].item;
    }
}
