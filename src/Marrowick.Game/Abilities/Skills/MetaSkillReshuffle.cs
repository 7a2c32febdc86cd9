/*
 * Calls the board's Reshuffle at once, then keeps the skill's routine running for duration
 * seconds, without asking the board whether its tiles have settled.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Reshuffles the board.</summary>
public class MetaSkillReshuffle : MetaSkill
{
    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        board.Reshuffle();
        yield return Wait.Seconds(duration);
    }
}
