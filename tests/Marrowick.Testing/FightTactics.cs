using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Moves;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Testing;

/// <summary>
/// What a thoughtful player picks in a fight: the enemy worth marking and the ready skill worth using. It only reads
/// the fight; the bots act on its answers by pointer.
/// </summary>
public static class FightTactics
{
    /// <summary>The enemy to tap now, or none when the mark already stands where it should or a lesson forbids it.</summary>
    public static M3Mob? TargetToTap()
    {
        if (M3TileManager.instance is not { Battle: { } spot } manager)
            return null;
        var marked = World.Find<M3CombatSight>()?.GetTarget();
        M3Mob? wanted = null;
        if (manager.CurrentTutorialStep is { } step)
        {
            // A lesson's own marking step names its enemy; any other step would only refuse the tap.
            if (
                step.tutorialActivity == M3TutorialActivity.MobTarget
                && step.mobIndex >= 0
                && step.mobIndex < spot.Mobs.Count
            )
                wanted = spot.Mobs[step.mobIndex];
            return wanted != null && wanted != marked && wanted.IsAlive() ? wanted : null;
        }
        int best = int.MinValue;
        foreach (var mob in spot.Mobs)
        {
            if (!mob.IsAlive() || mob.mobCollider is not { Enabled: true })
                continue;
            int score = Score(mob);
            if (score > best)
            {
                best = score;
                wanted = mob;
            }
        }
        // A second tap on the marked enemy would clear its mark.
        return wanted == marked ? null : wanted;
    }

    // The enemy that the hero's elements hurt most, and of those the one nearest its end.
    static int Score(M3Mob mob)
    {
        var hero = M3Player.instance;
        int weakness = 0;
        if (
            hero != null
            && Array.IndexOf(hero.PlayerAttackOrbs, mob.MetaStats.WeakVersusElement) >= 0
        )
            weakness = hero.GetStat(mob.MetaStats.WeakVersusElement);
        if (
            hero != null
            && Array.IndexOf(hero.PlayerAttackOrbs, mob.MetaStats.StrongVersusElement) >= 0
        )
            weakness -= hero.GetStat(mob.MetaStats.StrongVersusElement) / 2;
        return weakness * 4 - mob.HP;
    }

    /// <summary>A ready skill that is worth its use now, or none.</summary>
    public static M3SkillView? SkillToUse()
    {
        if (M3Player.instance is not { } hero || M3TileManager.instance is not { } manager)
            return null;
        foreach (var view in hero.Skills)
        {
            if (
                view.skill is not { } skill
                || !view.IsSkillActive()
                || !view.interactable
                || !view.SceneObject.ActiveInHierarchy
                || !manager.TutorialAllows(M3TutorialActivity.ItemUse, view.itemIndex, -1)
            )
                continue;
            if (Sensible(skill, hero))
                return view;
        }
        return null;
    }

    static bool Sensible(MetaSkill skill, M3Player hero)
    {
        float health = hero.GetHP / (float)Math.Max(1, hero.GetMaxHP);
        return skill switch
        {
            // Heals wait for a wound worth healing.
            MetaSkillHeal or MetaSkillHealForEachMob => health < 0.75f || hero.IgnoreMaxHP,
            // What costs health is paid from a healthy hero only.
            MetaSkillDealDamageSufferDamage or MetaSkillRefreshSkils => health > 0.4f,
            MetaSkillTeleportCombo => HasComboOrb(),
            _ => true,
        };
    }

    static bool HasComboOrb()
    {
        var board = Marrowick.Game.Board.Model.NM3Board.instance;
        return board != null && MetaSkillTeleportCombo.FindComboOrbs(board).Count > 0;
    }

    /// <summary>Where the enemy's body shows on the screen through the stage camera, or none without a lens.</summary>
    public static Vector2? OnScreen(M3Mob mob)
    {
        var camera = World.Find<M3StageCamera>()?.SceneObject.Get<Camera>();
        if (camera == null)
            return null;
        var collider = mob.mobCollider;
        var at =
            collider != null
                ? collider.Transform.TransformPoint(collider.Centre)
                : mob.Transform.Position + new Vector3(0, 1, 0);
        var p = camera.WorldToScreenPoint(at);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The match a losing player makes: orbs the hero does not attack with, or hearts while they heal nothing, when
    /// there are any; then the one highest on the board, which sets off the fewest falls; hearts that heal come last.
    /// None when the board offers no match.
    /// </summary>
    public static NM3MatchFinder.PossibleMove? LosingMove()
    {
        var hero = M3Player.instance;
        var attacks = hero?.PlayerAttackOrbs ?? [];
        bool wounded = hero != null && hero.GetHP < hero.GetMaxHP;
        NM3MatchFinder.PossibleMove? best = null;
        int bestScore = int.MaxValue;
        foreach (var (m, a, b, first, second) in Matches())
        {
            int Cost(M3Orb element) =>
                element == M3Orb.Recovery ? (wounded ? 200 : 0)
                : Array.IndexOf(attacks, element) >= 0 ? 100
                : 0;
            int score =
                Math.Max(first ? Cost(a.Element) : 0, second ? Cost(b.Element) : 0)
                + (first && second ? 50 : 0)
                - 10 * Math.Min(m.currentPos.y, m.newPos.y);
            if (score < bestScore)
            {
                bestScore = score;
                best = m;
            }
        }
        return best;
    }

    /// <summary>
    /// The match a player after a quick win makes: the hero's strongest attack orbs, doubled against the element the
    /// marked enemy is weak to and halved against the one it resists, both tiles' matches counted; hearts only for a
    /// wound. None when the board offers no match, or, with <paramref name="worthOnly"/>, none that adds anything.
    /// </summary>
    public static NM3MatchFinder.PossibleMove? StrongMove(bool worthOnly = false)
    {
        if (M3Player.instance is not { } hero)
            return null;
        var target = World.Find<M3CombatSight>()?.GetTarget() ?? TargetToTap();
        int wound = hero.GetMaxHP - hero.GetHP;
        int Worth(M3Orb element)
        {
            if (element == M3Orb.Recovery)
                return wound > hero.GetMaxHP / 4 ? wound / 2 : 0;
            if (Array.IndexOf(hero.PlayerAttackOrbs, element) < 0)
                return 0;
            int stat = hero.GetStat(element);
            if (target?.MetaStats is { } stats && stats.WeakVersusElement == element)
                return stat * 2;
            if (target?.MetaStats is { } resists && resists.StrongVersusElement == element)
                return stat / 2;
            return stat;
        }
        NM3MatchFinder.PossibleMove? best = null;
        int bestScore = worthOnly ? 0 : int.MinValue;
        foreach (var (m, a, b, first, second) in Matches())
        {
            int score = (first ? Worth(a.Element) : 0) + (second ? Worth(b.Element) : 0);
            if (score > bestScore)
            {
                bestScore = score;
                best = m;
            }
        }
        return best;
    }

    // Every swap the drag takes that builds or extends a match, with its two tiles and which of them it matches.
    static IEnumerable<(
        NM3MatchFinder.PossibleMove move,
        NM3TileBase a,
        NM3TileBase b,
        bool first,
        bool second
    )> Matches()
    {
        var board = NM3Board.instance!;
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
            if (first || second)
                yield return (m, a, b, first, second);
        }
    }
}
