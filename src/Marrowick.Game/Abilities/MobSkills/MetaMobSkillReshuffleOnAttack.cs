using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>Each attack of the enemy turns the board's combo orbs back to plain orbs and reshuffles the board.</summary>
public class MetaMobSkillReshuffleOnAttack : MetaMobSkill
{
    /// <summary>Seconds from the attack to the sound.</summary>
    public float delay;

    public override void InitSkill(M3Mob mob)
    {
        base.InitSkill(mob);
        mob.AfterMobAttack += ReshuffleAfterAttack;
        mob.MobDeath += OnMobDead;
        SpawnOnHealthBar(mob, fxTemplate);
    }

    void ReshuffleAfterAttack(M3Mob mob)
    {
        if (NM3Board.instance is { } board)
        {
            ChangeComboOrbsToNormalOrbs(board);
            board.Reshuffle();
        }
        SpawnOnHealthBar(mob, fxTemplate2);
        PlayDelayedSound(delay);
    }

    static void ChangeComboOrbsToNormalOrbs(NM3Board board)
    {
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
        {
            if (
                board.GetTileAtPos(c, r) is not { } tile
                || !NM3BoardTools.IsMultiplierOrb(tile.OrbKind)
            )
                continue;
            var element = tile.Element;
            // Started, not awaited: the changes play while the board reshuffles.
            board.StartRoutine(board.ChangeOrb(c, r, (M3OrbType)(int)element, element, 0));
        }
    }

    void OnMobDead(M3Mob mob)
    {
        mob.AfterMobAttack -= ReshuffleAfterAttack;
        mob.MobDeath -= OnMobDead;
    }
}
