using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Locale;
using Marrowick.Playtest.Fight;
using Marrowick.Testing;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// A fight's HUD at work and its windows: the mark, an enemy's and the hero's stats, the element chart, a lesson's
/// tip, a skill read and used, a move's damage counting up, and the pause window through which the fight is left.
/// </summary>
static class BattleTour
{
    public static void Run(TourDriver tour) =>
        FightScript.Play(
            new WindowFightDriver(tour.Host, tour.Runtime, tour),
            null,
            null,
            FightEnd.Leave,
            Visit
        );

    static void Visit(FightDriver d)
    {
        d.Frames(20);
        d.Shot("battle-hud");
        Mark(d);
        EnemyWindow(d);
        Stats(d);
        Chart(d);
        Lesson(d);
        Skill(d);
    }

    static void Settle(FightDriver d, string what) =>
        d.Until(what, () => FightScript.ReadAbility(d) || PlayerMoves.BoardAcceptsInput, 600);

    static M3Mob? Enemy() => M3TileManager.instance?.Battle?.Mobs.Find(m => m.IsAlive());

    static void Mark(FightDriver d)
    {
        if (Enemy() is not { } mob || FightTactics.OnScreen(mob) is not { } at)
            return;
        if (World.Find<M3CombatSight>()?.GetTarget() != mob)
            d.Tap(at);
        d.Frames(30);
        d.Shot("battle-target-marked");
    }

    // Held past the picker's delay, the enemy's window opens and the camera closes in.
    static void EnemyWindow(FightDriver d)
    {
        if (Enemy() is not { } mob || FightTactics.OnScreen(mob) is not { } at)
            return;
        d.Press(at);
        d.Until(
            "the enemy's window",
            () => PlayerMoves.Open<M3MobWindow>() != null,
            (int)(60 * (M3TargetPicker.holdToPreview + 1))
        );
        d.Release(at);
        d.Frames(40);
        d.Shot("window-battle-enemy");
        // The window's own close button; the fight's other windows may hold one of the same name.
        var close = PlayerMoves
            .Open<M3MobWindow>()!
            .SceneObject.FindAllInChildren<Marrowick.Engine.Ui.Controls.Button>()
            .Find(b => b.SceneObject.ActiveInHierarchy);
        d.Tap(close!.SceneObject);
        d.Until("the enemy's window to close", () => PlayerMoves.Open<M3MobWindow>() == null, 120);
        Settle(d, "the fight after the enemy's window");
        d.Frames(30);
    }

    static void Stats(FightDriver d)
    {
        if (World.Find<M3StatInfo>() is not { } badge)
            return;
        var at = PlayerMoves.Centre(badge.SceneObject);
        d.Press(at);
        d.Frames(10);
        d.Shot("battle-hero-stats");
        d.Release(at);
        d.Frames(70);
    }

    static void Chart(FightDriver d)
    {
        if (World.Find<ElementsSchemeEnlarger>() is not { } chart)
            return;
        d.Tap(PlayerMoves.Centre(chart.SceneObject));
        d.Until("the chart to grow", () => !chart.IsMoving || Grown(chart), 600);
        d.Frames(10);
        d.Shot("battle-element-chart");
        d.Until("the chart to come home", () => !chart.IsMoving, 1200);
        d.Frames(10);
    }

    static bool Grown(ElementsSchemeEnlarger chart) =>
        chart.m_destination is { } to
        && Vector3.Distance(chart.Transform.Position, to.Transform.Position) <= 1;

    // The first fight's lesson speaks through moves only; its tip window is shown with a step made for the tour.
    static void Lesson(FightDriver d)
    {
        if (M3TileManager.instance is not { } manager)
            return;
        var step = new SceneObject("Tour lesson step").Add<M3TutorialStep>(s =>
        {
            s.tutorialActivity = M3TutorialActivity.ShowInfo;
            s.description = new LocaleString(
                "Tap an enemy to make it your hero's first target. Hold it to read its strength."
            );
        });
        manager.OpenWindow<M3InfoWindow>(step, manager.OnInfoWindowClose);
        d.Until("the tip window", () => PlayerMoves.Open<M3InfoWindow>() != null, 120);
        d.Frames(40);
        d.Shot("window-battle-tip");
        d.Tap(FightScript.Named("Got it"));
        d.Until("the tip window to close", () => PlayerMoves.Open<M3InfoWindow>() == null, 120);
        step.SceneObject.Destroy();
        Settle(d, "the fight after the tip");
    }

    // Moves until a skill is ready, the first one caught while its damage counts up; then the skill read and used.
    static void Skill(FightDriver d)
    {
        for (int moves = 0; moves < 8 && FightTactics.SkillToUse() == null; moves++)
        {
            Settle(d, "the board");
            if (moves == 0)
                CountingMove(d);
            else
                FightScript.Move(d);
            Caught(d, "battle-hero-wound", "-");
            Settle(d, "the move's end");
        }
        if (!FightScript.UseReadySkill(d))
            d.Shot("battle-no-skill-ready");
        Caught(d, "battle-hero-heal", "+");
        Settle(d, "the skill's end");
        d.Frames(30);
        d.Shot("battle-after-skill");
    }

    static readonly HashSet<string> caught = [];

    // The hero's wound number, caught once while it counts a hit ("-") or a heal ("+").
    static void Caught(FightDriver d, string shot, string sign)
    {
        if (caught.Contains(shot))
            return;
        bool Shows() =>
            M3Player.instance?.textWound is { } w
            && w.SceneObject.ActiveInHierarchy
            && w.Target > 0
            && w.prefix == sign;
        d.Until("the move's turn", () => Shows() || PlayerMoves.BoardAcceptsInput, 900);
        if (!Shows())
            return;
        d.Frames(12);
        d.Shot(shot);
        caught.Add(shot);
    }

    static void CountingMove(FightDriver d)
    {
        var board = NM3Board.instance!;
        if (
            !board.MatchFinder.GetPossibleMove(
                board.StructuresManager.OrderedStructureTemplates,
                out var move
            )
        )
            return;
        var from = NM3BoardMath.GetTilePosition(
            move!.Value.tile.BoardPos.x,
            move.Value.tile.BoardPos.y
        );
        var to = NM3BoardMath.GetTilePosition(move.Value.newPosition.x, move.Value.newPosition.y);
        d.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        // The move's time runs out, the orbs go and the labels count what they bring.
        d.Until(
            "the labels to count",
            () =>
                Array.Exists(
                    M3Player.instance?.texts ?? [],
                    l => l != null && l.SceneObject.ActiveInHierarchy && l.IsLocked
                ),
            600
        );
        d.Frames(8);
        d.Shot("battle-damage-counting");
    }
}
