using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Playtest.Proofs;

/// <summary>The player's progress in one line: what a start must find again, leaving out what the clock refills.</summary>
static class ProgressDigest
{
    public static string Now()
    {
        int stars = 0,
            attempts = 0;
        foreach (var stage in MetaStage.globalStages)
        {
            stars += stage.easyStars;
            attempts += stage.GetAttempts(MetaStageDifficulty.Easy);
        }
        return $"level={MetaPlayer.local?.level} exp={MetaResource.exp?.count} coins={MetaResource.coins?.count} "
            + $"gems={MetaResource.gems?.count} stars={stars} attempts={attempts} fight={MetaFight.Instance?.running}"
            + $" won={MetaFight.Instance?.wonStars ?? 0}";
    }
}
