using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Moves;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Settings;

namespace Marrowick.Playtest.Fight;

/// <summary>How the fight is played to its end: won over every battle, lost, or left from the pause window.</summary>
enum FightEnd
{
    Win,
    Leave,
    Lose,
}

/// <summary>Plays one fight from the hub by pointer: the stage's start, moves on the board, the end's window.</summary>
static class FightScript
{
    public static MetaFight.Result? Play(
        FightDriver d,
        string? stageId,
        MetaClass? heroClass,
        FightEnd end
    )
    {
        d.Until(
            "the hub",
            () =>
                SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
                && Marrowick.Game.MetaModel.Root.Meta.Instance is { Loaded: true }
        );
        d.Frames(30);
        d.Shot("fight-hub");
        // The verb plays the fight it is asked for: the meta tutorials' forced first fight would take its place.
        MetaLessons.Skip();
        // A new hero is asked its name first; the window would stand over the fight.
        if (Open<EnterNameWindow>() is { inputField: { } field, confirmButton: { } confirm })
        {
            d.Tap(field.SceneObject);
            d.Type("Brannoc");
            d.Tap(confirm.SceneObject);
            d.Until("the name window to close", () => Open<EnterNameWindow>() == null);
            d.Frames(20);
        }
        if (heroClass is { } cls && MetaPlayer.local is { } player)
        {
            // Only a class the player has found can be worn; otherwise the worn one fights.
            player.EquipClass(cls);
        }
        MetaFight.Result? result = null;
        // A losing player takes on a stage beyond the hero: the last one.
        if (end == FightEnd.Lose && stageId == null && MetaStage.globalStages.Length > 0)
            stageId = MetaStage.globalStages[^1].metaID;
        var stage =
            stageId == null
                ? MetaStage.globalStages[0]
                : Array.Find(MetaStage.globalStages, s => s.metaID == stageId)
                    ?? throw new ArgumentException($"No stage {stageId}.");
        if (stage.easyUnlocked)
            ByTheMap(d, stage);
        else
        {
            // No road leads to a locked stage; it is asked for as the map would.
            Verb.Say($"  {stage.metaID} is locked: started without the map");
            MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Easy, r => result = r, true);
        }
        if (MetaFight.Instance is { running: true } bridge && result == null)
            bridge.callback = r => result = r;
        d.Until(
            "the fight",
            () => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false }
        );
        if (Game.Battle.M3TileManager.instance?.stage is Game.Battle.Stage.M3StageOpenAnim)
        {
            // The opening stage shows its hero, then flies the camera down to its place.
            d.Frames(60);
            d.Shot("fight-opening");
            d.Frames(230);
            d.Shot("fight-opening-flight");
        }
        d.Until("the opening walk", () => ReadAbility(d) || AcceptsInput);
        Verb.Say($"  class: {Worn()}");
        d.Shot("fight-first-battle");
        if (end == FightEnd.Leave)
        {
            Move(d);
            d.Until("the move's end", () => ReadAbility(d) || AcceptsInput);
            d.Tap(Named("Pause"));
            d.Until("the pause window", () => Open<M3PauseWindow>() != null);
            d.Frames(30);
            d.Shot("fight-pause");
            d.Tap(Named("Leave fight"));
            d.Until("the leave question", () => Open<AreYouSureWindow>() != null);
            d.Frames(20);
            d.Shot("fight-leave-question");
            d.Tap(Named("Yes"));
        }
        else
        {
            int moves = 0;
            int battles = 0;
            int shownSpot = -1;
            while (Open<StageWinWindow>() == null && Open<StageLoseWindow>() == null)
            {
                d.Until(
                    "the board",
                    () =>
                        ReadAbility(d)
                        || AcceptsInput
                        || Open<StageWinWindow>() != null
                        || Open<StageLoseWindow>() != null
                );
                // An enemy's ability is shown until the player has read it.
                if (Open<M3MobSkillInfoWindow>() != null)
                {
                    d.Frames(30);
                    d.Tap(Named("Got it"));
                    d.Frames(5);
                    continue;
                }
                if (!AcceptsInput)
                    break;
                if (M3TileManager.instance?.stage?.currentBattle is { } spot && spot != shownSpot)
                {
                    shownSpot = spot;
                    d.Shot($"fight-battle-{++battles}");
                }
                if (end != FightEnd.Lose && UseReadySkill(d))
                    continue;
                if (end == FightEnd.Lose)
                    LosingMove(d);
                else
                    Move(d);
                if (++moves == 1)
                    d.Shot("fight-after-first-move");
                if (moves % 5 == 0)
                    Verb.Say(
                        $"  move {moves}: hero {Marrowick.Game.Battle.Hero.M3Player.instance?.GetHP}, step {M3TileManager.instance?.statusBar?.StepCount}"
                    );
                if (moves > 200)
                    throw new InvalidOperationException("The fight did not end in 200 moves.");
            }
            d.Until(
                "the end window",
                () => Open<StageWinWindow>() != null || Open<StageLoseWindow>() != null
            );
            d.Frames(40);
            bool won = Open<StageWinWindow>() != null;
            d.Shot(won ? "fight-win" : "fight-lose");
            d.Tap(Named(won ? "Collect" : "Back"));
        }
        d.Until(
            "the hub again",
            () => SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
        );
        d.Frames(10);
        return result;
    }

    // The player's road: the name asked of a new hero, the location's marker, the stage's row, the class choice.
    static void ByTheMap(FightDriver d, MetaStage stage)
    {
        if (Open<EnterNameWindow>() is { confirmButton: { } confirm })
        {
            d.Frames(30);
            d.Tap(confirm.SceneObject);
            d.Until("the name window to close", () => Open<EnterNameWindow>() == null);
        }
        d.Until("the hub's queue", () => SequenceManager.Instance is { playing: false });
        d.Frames(10);
        MapMarkerPlate? plate = null;
        d.Until("the marker of " + stage.location?.metaID, () => (plate = Marker(stage)) != null);
        d.Tap(plate!.SceneObject);
        d.Until("the location window", () => Open<LocationWindow>() != null);
        d.Frames(30);
        d.Shot("fight-location");
        MetaStageView? row = null;
        foreach (var view in Open<LocationWindow>()!.stageContainer!.contents)
            if (view is MetaStageView r && r.GetObject() == stage)
                row = r;
        d.Tap(
            (row ?? throw new InvalidOperationException($"No row of {stage.metaID}."))
                .fightButton!
                .SceneObject
        );
        d.Until("the class choice", () => Open<ChooseClassWindow>() != null);
        d.Frames(30);
        d.Shot("fight-class-choice");
        d.Tap(Open<ChooseClassWindow>()!.m_startButton!.SceneObject);
    }

    static MapMarkerPlate? Marker(MetaStage stage)
    {
        foreach (var plate in World.FindAll<MapMarkerPlate>())
            if (plate.marker?.GetObject() == stage.location && plate.IsShown)
                return plate;
        return null;
    }

    static string Worn()
    {
        if (SceneLoader.InstanceOrNone?.context is Match3StartContext { items: { } items })
            foreach (var item in items)
                if (item.itemType == MetaItemType.SetItem)
                    return item.set.ToString();
        return "none";
    }

    /// <summary>Closes an enemy's ability window by its button, keeping a picture of the first; never itself the awaited state.</summary>
    static bool ReadAbility(FightDriver d)
    {
        if (Open<M3MobSkillInfoWindow>() == null)
            return false;
        d.Frames(30);
        d.Shot("fight-enemy-ability");
        d.Tap(Named("Got it"));
        d.Frames(20);
        return false;
    }

    /// <summary>Holds a ready skill's button to read it, then taps it and confirms the use; false when none is ready.</summary>
    static bool UseReadySkill(FightDriver d)
    {
        M3SkillView? ready = null;
        foreach (var view in World.FindAll<M3SkillView>())
            if (view.IsSkillActive() && view.SceneObject.ActiveInHierarchy)
                ready = view;
        if (ready == null)
            return false;
        d.Hold(ready.SceneObject, 40, "fight-skill-preview");
        // The preview's close holds the fight's input a quarter of a second.
        d.Until("the fight's input after the preview", () => AcceptsInput, 120);
        d.Tap(ready.SceneObject);
        d.Until("the skill window", () => Open<M3SkillWindow>() != null, 120);
        d.Frames(30);
        d.Shot("fight-skill-use");
        d.Tap(Named("Use"));
        d.Frames(20);
        d.Shot("fight-skill-running");
        d.Until("the skill's end", () => ReadAbility(d) || AcceptsInput || Ended());
        return true;
    }

    static bool Ended() => Open<StageWinWindow>() != null || Open<StageLoseWindow>() != null;

    static bool AcceptsInput =>
        M3TileManager.instance is { } m
        && m.IsInteractionAllowed()
        && !m.ExecutingMove
        && NM3Board.instance is { MoveStarted: false, IsBusy: false };

    static void Move(FightDriver d)
    {
        var board = NM3Board.instance!;
        // A tutorial's move step lets only its own swap through: follow it.
        if (M3TileManager.instance?.CurrentTutorialStep is { Keycount: > 0 } step)
        {
            var a = NM3BoardMath.GetTilePosition(step.coords[0].x, step.coords[0].y);
            var b = NM3BoardMath.GetTilePosition(step.coords[^1].x, step.coords[^1].y);
            d.Drag(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            d.Frames(5);
            d.Until("the move's time", () => !board.MoveStarted);
            return;
        }
        if (
            !board.MatchFinder.GetPossibleMove(
                board.StructuresManager.OrderedStructureTemplates,
                out var move
            )
        )
            throw new InvalidOperationException("The board has no move.");
        var from = NM3BoardMath.GetTilePosition(
            move!.Value.tile.BoardPos.x,
            move.Value.tile.BoardPos.y
        );
        var to = NM3BoardMath.GetTilePosition(move.Value.newPosition.x, move.Value.newPosition.y);
        d.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        // The board may take the release a frame late; the swap then starts the move's timer.
        d.Frames(5);
        d.Until("the move's time", () => !board.MoveStarted);
    }

    /// <summary>
    /// A move as a losing player makes it: hearts or orbs the hero does not attack with when the board has them,
    /// otherwise the match highest on the board, which sets off the fewest falls after it.
    /// </summary>
    static void LosingMove(FightDriver d)
    {
        var board = NM3Board.instance!;
        var attacks = Marrowick.Game.Battle.Hero.M3Player.instance?.PlayerAttackOrbs ?? [];
        NM3MatchFinder.PossibleMove? best = null;
        int bestScore = int.MaxValue;
        foreach (var m in board.MatchFinder.Template)
        {
            var a = board.GetTileAtPos(m.currentPos.x, m.currentPos.y);
            var b = board.GetTileAtPos(m.newPos.x, m.newPos.y);
            if (
                a == null
                || b == null
                || a.OrbKind == M3OrbKind.Brick
                || b.OrbKind == M3OrbKind.Brick
                || a.IsInStructure
                || b.IsInStructure
            )
                continue;
            var move = new NM3Move(a, b);
            bool first = board.StructuresManager.WillMovePartRebuildStructures(move.GetPart1());
            bool second = board.StructuresManager.WillMovePartRebuildStructures(move.GetPart2());
            if (!(first || second))
                continue;
            bool harmful =
                (first && Harmful(a.Element, attacks)) || (second && Harmful(b.Element, attacks));
            int score =
                (harmful ? 100 : 0)
                + (first && second ? 50 : 0)
                - 10 * Math.Min(m.currentPos.y, m.newPos.y);
            if (score < bestScore)
            {
                bestScore = score;
                best = m;
            }
        }
        if (best is not { } chosen)
        {
            Move(d);
            return;
        }
        var from = NM3BoardMath.GetTilePosition(chosen.currentPos.x, chosen.currentPos.y);
        var to = NM3BoardMath.GetTilePosition(chosen.newPos.x, chosen.newPos.y);
        d.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        d.Frames(5);
        d.Until("the move's time", () => !board.MoveStarted);
    }

    static bool Harmful(M3Orb element, M3Orb[] attacks) =>
        element != M3Orb.Recovery && Array.IndexOf(attacks, element) >= 0;

    static SceneObject Named(string name)
    {
        foreach (var b in World.FindAll<Button>())
            if (b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy)
                return b.SceneObject;
        throw new InvalidOperationException($"No button {name} on screen.");
    }

    static T? Open<T>()
        where T : Window => WindowManager.InstanceOrNone?.GetOpenWindow<T>();
}
