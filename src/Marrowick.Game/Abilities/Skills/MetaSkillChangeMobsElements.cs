/*
 * Goes through the living enemies in one frame, changing each one's element and placing the effect
 * on its health bar if it has one, then waits for the duration. Without a battle only the wait is
 * left.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Gives every living enemy a new element.</summary>
public class MetaSkillChangeMobsElements : MetaSkill
{
    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        if (battle != null)
            foreach (var mob in battle.Mobs)
                if (mob.Exists() && mob.IsAlive())
                {
                    // Only the first listed element is used, so the list must not be empty.
                    mob.ChangeMobElementTo(orbType[0]);
                    if (fxTemplate != null && mob.hpProgressBar != null)
                        M3HPBarFx.PlaceOn(mob.hpProgressBar, fxTemplate);
                }
        yield return Wait.Seconds(duration);
    }
}
