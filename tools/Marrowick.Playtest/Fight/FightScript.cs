using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Moves;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Player;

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
        NameEntry(d);
        d.Frames(30);
        d.Shot("fight-hub");
        if (heroClass is { } cls && MetaPlayer.local is { } player)
        {
            // Only a class the player has found can be worn; otherwise the worn one fights.
            player.EquipClass(cls);
        }
        MetaFight.Result? result = null;
        // A losing player takes on a stage beyond the hero: the last one.
        if (end == FightEnd.Lose && stageId == null && MetaStage.globalStages.Length > 0)
            stageId = MetaStage.globalStages[^1].metaID;
        if (stageId != null)
        {
            var stage =
                Array.Find(MetaStage.globalStages, s => s.metaID == stageId)
                ?? throw new ArgumentException($"No stage {stageId}.");
            MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Easy, r => result = r, true);
        }
        else
        {
            d.Tap(Named("Fight"));
            if (MetaFight.Instance is { running: true } bridge)
                bridge.callback = r => result = r;
        }
        d.Until(
            "the fight",
            () => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false }
        );
        WaitForInput(d, "the opening walk", () => false);
        Verb.Say($"  class: {Worn()}");
        d.Shot("fight-first-battle");
        if (end == FightEnd.Leave)
        {
            Move(d);
            WaitForInput(d, "the move's end", () => false);
            d.Tap(Named("Pause"));
            d.Until("the pause window", () => Open<M3PauseWindow>() != null);
            d.Frames(30);
            d.Shot("fight-pause");
            d.Tap(Named("Leave fight"));
        }
        else
        {
            int moves = 0;
            int battles = 0;
            int shownSpot = -1;
            while (Open<StageWinWindow>() == null && Open<StageLoseWindow>() == null)
            {
                WaitForInput(
                    d,
                    "the board",
                    () => Open<StageWinWindow>() != null || Open<StageLoseWindow>() != null
                );
                if (!AcceptsInput)
                    break;
                if (M3TileManager.instance?.stage?.currentBattle is { } spot && spot != shownSpot)
                {
                    shownSpot = spot;
                    d.Shot($"fight-battle-{++battles}");
                }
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

    // A new hero is asked its name before the hub takes presses.
    static void NameEntry(FightDriver d)
    {
        for (int i = 0; i < 60 && Open<EnterNameWindow>() == null; i++)
            d.Step();
        if (Open<EnterNameWindow>() is not { inputField: { } field, confirmButton: { } confirm })
            return;
        d.Frames(30);
        d.Tap(field.SceneObject);
        d.Type("Brannoc");
        d.Tap(confirm.SceneObject);
        d.Until("the name window to close", () => Open<EnterNameWindow>() == null);
    }

    static string Worn()
    {
        if (SceneLoader.InstanceOrNone?.context is Match3StartContext { items: { } items })
            foreach (var item in items)
                if (item.itemType == MetaItemType.SetItem)
                    return item.set.ToString();
        return "none";
    }

    /// <summary>Until the board takes input or the other condition holds; an enemy's ability shown meanwhile is read and closed.</summary>
    static void WaitForInput(FightDriver d, string what, Func<bool> orElse)
    {
        while (true)
        {
            d.Until(what, () => AcceptsInput || AbilityShown || orElse());
            if (!AbilityShown)
                return;
            // The window springs in before its button takes a press.
            d.Frames(30);
            d.Shot("fight-enemy-ability");
            d.Tap(Named("Got it"));
            d.Frames(5);
        }
    }

    static bool AbilityShown => Open<M3MobSkillInfoWindow>() != null;

    static bool AcceptsInput =>
        M3TileManager.instance is { } m
        && m.IsInteractionAllowed()
        && !m.ExecutingMove
        && NM3Board.instance is { MoveStarted: false, IsBusy: false };

    static void Move(FightDriver d)
    {
        var board = NM3Board.instance!;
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
