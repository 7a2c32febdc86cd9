using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Playtest.Fight;
using MetaFightResult = Marrowick.Game.Progression.Fights.MetaFight.Result;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// The enemies' abilities and the rift's look at work in fights: a rift stage reached by its gate, whose creatures
/// carry the haze and heal by their roots, and a crypt stage whose crawlers reshuffle and whose wisps drink life.
/// </summary>
static class AbilityTour
{
    // The fights' stages, with what each shows.
    static readonly string[] Stages = ["Rift_001", "Stage_007"];

    public static void Run(TourDriver tour)
    {
        foreach (var stage in Stages)
        {
            var d = new AbilityDriver(tour, stage.ToLowerInvariant().Replace('_', '-'));
            var shots = new AbilityShots(d);
            d.AfterStep = shots.Watch;
            MetaFightResult? result;
            try
            {
                // A fight won before leaves its chest and rewards offered in the hub; they are taken first, or their
                // windows would stand over the next fight.
                Campaign.CampaignRun.TakeWhatIsOffered(d);
                result = FightScript.Play(d, stage, null, FightEnd.Win);
            }
            catch (Exception)
            {
                // A picture of where the way in stuck, for whoever reads the failure.
                tour.Shot("abilities-" + stage.ToLowerInvariant().Replace('_', '-') + "-stuck");
                throw;
            }
            tour.Check(shots.Taken.Count > 0, $"the fight of {stage} showed no ability");
            tour.Check(result != null, $"the fight of {stage} came to no end");
        }
    }

    /// <summary>The real window, keeping only the pictures of the way in and of the abilities, named for this stop.</summary>
    sealed class AbilityDriver(TourDriver tour, string stage) : FightDriver(tour.Runtime)
    {
        protected override void Enqueue(InputEvent e) => tour.Host.Enqueue(e);

        public override void Shot(string name)
        {
            // The fight's other pictures are the battle stop's.
            if (
                name.StartsWith("fight-ability-", StringComparison.Ordinal)
                || name is "fight-rift-window" or "fight-battle-1"
            )
                tour.Shot(
                    "abilities-" + stage + "-" + name.Replace("fight-", "").Replace("ability-", "")
                );
        }
    }
}
