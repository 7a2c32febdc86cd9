using Marrowick.Engine.Hosting;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Campaign;

/// <summary>What one stage took: its tries, the first try's result and the winning try's moves and stars.</summary>
sealed record StageRecord(
    string Stage,
    string Location,
    string Kind,
    string Class,
    int Tries,
    bool FirstTryWon,
    bool Won,
    int Moves,
    int Stars,
    int PlayerLevel,
    int HeroHealth = 0,
    int HeroAttack = 0,
    float HealthLeft = 0
);

/// <summary>
/// How the bot plays a campaign: its class, whether it spends on gear, how often it replays a lost stage, and which
/// bot takes each stage's first try.
/// </summary>
sealed record CampaignOptions(
    bool Gear,
    MetaClass? Class,
    int Replays,
    int StageCount,
    bool Finale,
    CampaignBot Bot = CampaignBot.Good
);

/// <summary>Who fights a stage's first try.</summary>
enum CampaignBot
{
    /// <summary>Marks the enemy its elements beat and uses its skills when they serve.</summary>
    Good,

    /// <summary>
    /// Any swap the board takes, picked at random; never marks an enemy or uses a skill. A lost first try is replayed
    /// by the good bot, so the run goes on with the hero a player who gets through would have, and every location's
    /// first tries are measured.
    /// </summary>
    Random,
}

/// <summary>
/// Plays from a new game as a player would: the next open stage (a rift's or an arena's first, then the campaign's),
/// replaying a lost one, and between fights takes what the hub offers, spends its coins on gear, collects its quests
/// and plays what they ask for; waits on the clock when stamina is short.
/// </summary>
sealed partial class CampaignRun(FightDriver d, HeadlessHost host, CampaignOptions options)
{
    public List<StageRecord> Stages { get; } = new();

    /// <summary>Stages played again for a quest's sake, once won.</summary>
    public int QuestReplays { get; private set; }

    /// <summary>Seconds of game time waited for stamina.</summary>
    public double WaitedSeconds { get; private set; }

    /// <summary>Minutes of game time from the new game to the first wait for stamina; none when it never waited.</summary>
    public double? MinutesToFirstWait { get; private set; }

    readonly DateTime start = host.UtcNow;

    /// <summary>Minutes of game time from the new game to now, waits included.</summary>
    public double MinutesPlayed => (host.UtcNow - start).TotalMinutes;

    /// <summary>False once a stage was lost more often than the replays allow.</summary>
    public bool Finished { get; private set; } = true;

    public void Play()
    {
        d.Until(
            "the hub",
            () =>
                SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
                && Game.MetaModel.Root.Meta.Instance is { Loaded: true }
        );
        int normal = 0;
        while (NextStage(normal < options.StageCount) is { } stage)
        {
            var record = PlayStage(stage, ClassFor(null));
            Stages.Add(record);
            if (record.Kind == "normal")
                normal++;
            Say(record);
            if (!record.Won)
            {
                Finished = false;
                return;
            }
            PlayQuests(forCoins: false);
        }
        if (normal < MetaStage.globalStages.Length)
            return;
        PlayQuests(forCoins: true);
        if (options.Finale)
            PlayFinale();
        BetweenFights();
    }

    /// <summary>The last campaign stage once more with each class won, to show that every class can win it.</summary>
    void PlayFinale()
    {
        var last = MetaStage.globalStages[^1];
        foreach (var set in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaClassSet>())
        {
            if (!set.found || set.availableSoon)
                continue;
            var record = PlayStage(last, set.set) with { Kind = "finale" };
            Stages.Add(record);
            Say(record);
        }
    }

    /// <summary>An open rift or arena stage not won yet, then the first campaign stage not won yet; none when all are.</summary>
    static MetaStage? NextStage(bool normalToo)
    {
        foreach (var s in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaStage>())
            if (
                s is MetaRiftStage { easyUnlocked: true, easyGrinds: 0 } rift
                && rift.GetCanBePlayedNow()
            )
                return s;
        foreach (var s in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaStage>())
            if (s is MetaArenaStage { easyUnlocked: true, easyGrinds: 0 })
                return s;
        if (!normalToo)
            return null;
        foreach (var s in MetaStage.globalStages)
            if (s.easyUnlocked && s.easyGrinds == 0)
                return s;
        return null;
    }

    /// <summary>The class asked for, when won; else the one last won, as a player tries a new class at once.</summary>
    MetaClass? ClassFor(MetaClass? wanted)
    {
        MetaClassSet? newest = null;
        foreach (var set in Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaClassSet>())
        {
            if (!set.found || set.availableSoon)
                continue;
            if (set.set == (wanted ?? options.Class))
                return set.set;
            if (newest == null || set.unlockOrder > newest.unlockOrder)
                newest = set;
        }
        return newest?.set;
    }

    StageRecord PlayStage(MetaStage stage, MetaClass? cls, bool questFight = false)
    {
        bool firstWon = false;
        for (int tries = 1; tries <= options.Replays + 1; tries++)
        {
            BetweenFights();
            WaitForStamina(stage.staminaCost);
            var result = FightScript.Play(
                d,
                stage.metaID,
                cls,
                FightEnd.Win,
                grantClass: false,
                giveUp: true,
                randomMoves: tries == 1 && !questFight && options.Bot == CampaignBot.Random
            );
            var context = SceneLoader.InstanceOrNone?.context as Match3ResultContext;
            bool won = result == MetaFight.Result.Win;
            if (tries == 1)
                firstWon = won;
            if (won)
                return Record(stage, cls, tries, firstWon, true, context);
        }
        return Record(stage, cls, options.Replays + 1, false, false, null);
    }

    static StageRecord Record(
        MetaStage stage,
        MetaClass? cls,
        int tries,
        bool firstWon,
        bool won,
        Match3ResultContext? context
    ) =>
        new(
            stage.metaID,
            stage.location?.metaID ?? "",
            stage switch
            {
                MetaRiftStage => "rift",
                MetaArenaStage => "arena",
                _ => "normal",
            },
            Game.Progression.Items.MetaClassSet.Worn()?.set.ToString() ?? cls?.ToString() ?? "none",
            tries,
            firstWon,
            won,
            context?.stats?.allMoves ?? 0,
            won ? context?.stars ?? 0 : 0,
            MetaPlayer.local?.level ?? 0,
            FightScript.Hero.health,
            FightScript.Hero.attack,
            FightScript.HealthLeft
        );

    /// <summary>What a player does in the hub before the next fight.</summary>
    void BetweenFights()
    {
        // The bot plays what it chooses; the meta lessons would force their own first fight on it.
        MetaLessons.Skip();
        TakeWhatIsOffered();
        FightScript.NameTheHero(d);
        TakeWhatIsOffered();
        OpenChests();
        if (options.Gear)
            SpendOnGear();
        CollectQuests();
        TakeWhatIsOffered();
        StageRoads.ToScreen(d, Game.Screens.Hub.ScreenID.Main);
    }

    static void Say(StageRecord r) =>
        Verb.Say(
            $"{r.Stage} ({r.Kind}, {r.Class}): {(r.Won ? "won" : "lost")} in {r.Tries} tries, "
                + $"{r.Moves} moves, {r.Stars} stars, level {r.PlayerLevel}, "
                + $"hero {r.HeroHealth} health {r.HeroAttack} attack, {r.HealthLeft:P0} left, "
                + $"{MetaResource.coins?.count} coins"
        );

    /// <summary>Lets the clock run until the stamina covers the cost, as a player who waits would.</summary>
    internal void WaitForStamina(int cost)
    {
        var stamina = MetaResource.stamina;
        if (stamina == null || stamina.count >= cost)
            return;
        double perPoint = (stamina as MetaTimedResource)?.secondsPerResouceRecharge ?? 300;
        double seconds = (cost - stamina.count) * perPoint;
        MinutesToFirstWait ??= MinutesPlayed;
        WaitedSeconds += seconds;
        Verb.Say($"  waiting {seconds / 60:0.#} minutes for stamina");
        host.Advance(seconds);
        d.Until("the stamina", () => stamina.count >= cost, 600);
    }
}
