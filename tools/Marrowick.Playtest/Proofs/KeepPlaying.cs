using Marrowick.Engine.Hosting;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Playtest.Campaign;
using Marrowick.Playtest.Fight;
using Marrowick.Testing;

namespace Marrowick.Playtest.Proofs;

/// <summary>
/// Plays on a data folder until the process is killed: a fight found running is played to its end, then the hub's
/// offers are taken and fights are won, left and lost in turn. The ledger hears where the game stands.
/// </summary>
sealed class KeepPlaying(FightDriver d, LedgerFiles ledger, HeadlessHost? clock)
{
    bool loadedNoted,
        resumedNoted,
        winShown,
        moving;
    bool? inFight;

    /// <summary>Notes what the start finds on disk, before the game reads it.</summary>
    public static void NoteStart(LedgerFiles ledger, IFileStore disk)
    {
        var meta = disk.Read(MetaSaveNames.SaveFileName);
        var battle = disk.Read(M3BattleSaveFile.FileName);
        int steps = battle == null ? -1 : M3SaveCodec.Read(battle)?.steps ?? -2;
        ledger.Note(
            $"start\t{Environment.ProcessId}\t{(meta == null ? "none" : LedgerFiles.Digest(meta))}\t{steps}"
        );
    }

    /// <summary>Notes each warning of a damaged or unreadable file and each error, as the game logs them.</summary>
    public void OnLogged(LogEntry e)
    {
        if (
            e.Level == LogLevel.Error
            || e.Level == LogLevel.Warning
                && (e.Message.Contains("damaged") || e.Message.Contains("cannot be read"))
        )
            ledger.Note($"trouble\t{e.Level}\t{e.Message.ReplaceLineEndings(" ")}");
    }

    public void Run()
    {
        d.AfterStep = Watch;
        d.Until("the hub or a fight", () => HeadlessRun.InHub || HeadlessRun.InFight);
        if (HeadlessRun.InFight)
        {
            d.Until(
                "the resumed fight's board or the hub",
                () =>
                    FightScript.ReadAbility(d) || PlayerMoves.BoardAcceptsInput || HeadlessRun.InHub
            );
            if (HeadlessRun.InFight)
                FightScript.PlayToEnd(d, FightEnd.Win);
            d.Until("the hub", () => HeadlessRun.InHub, 7200);
        }
        for (int i = 0; ; i++)
        {
            CampaignRun.TakeWhatIsOffered(d);
            var first = Game.Progression.Stages.MetaStage.globalStages[0];
            if (clock != null)
                new CampaignRun(
                    d,
                    clock,
                    new CampaignOptions(
                        Gear: false,
                        Class: null,
                        Replays: 0,
                        StageCount: 0,
                        Finale: false
                    )
                ).WaitForStamina(first.staminaCost);
            else if (Game.Progression.Resources.MetaResource.stamina?.count < first.staminaCost)
            {
                // The window's clock is the wall's: a player short of stamina looks at the hub a while.
                d.Frames(600);
                continue;
            }
            FightScript.Play(
                d,
                null,
                null,
                (i % 4) switch
                {
                    2 => FightEnd.Leave,
                    3 => FightEnd.Lose,
                    _ => FightEnd.Win,
                }
            );
        }
    }

    // The moments the kill verb aims at: the victory window shown, its Collect taken, and a move under way, from
    // the finger's release until the move's save.
    void NoteMoments(bool fight)
    {
        bool shown =
            fight
            && Game.Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<Game.Screens.Fight.StageWinWindow>()
                is { closing: false };
        if (shown && !winShown)
            ledger.Note("phase\twon");
        else if (!shown && winShown)
            ledger.Note("phase\tcollected");
        winShown = shown;
        bool move = fight && M3TileManager.instance is { ExecutingMove: true };
        if (move && !moving)
            ledger.Note("phase\tmove");
        moving = move;
    }

    void Watch()
    {
        if (!loadedNoted && Meta.Instance is { Loaded: true })
        {
            loadedNoted = true;
            ledger.Note($"loaded\t{ProgressDigest.Now()}");
        }
        bool fight = SceneLoader.InstanceOrNone is { inMatch3: true };
        if (loadedNoted && fight != inFight)
        {
            inFight = fight;
            ledger.Note(fight ? "phase\tfight" : "phase\thub");
        }
        NoteMoments(fight);
        // Only the fight the start resumes, not one begun later from the hub.
        if (loadedNoted && HeadlessRun.InHub)
            resumedNoted = true;
        if (!resumedNoted && loadedNoted && fight && PlayerMoves.BoardAcceptsInput)
        {
            resumedNoted = true;
            // The board as the player gets it, and whether it holds a swap that lines three up.
            string move = PlayerMoves.MatchingSwap() != null ? "move" : "no move";
            ledger.Note($"board\t{M3TileManager.instance?.statusBar?.StepCount ?? -1}\t{move}");
        }
    }
}
