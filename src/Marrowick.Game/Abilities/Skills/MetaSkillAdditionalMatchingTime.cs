/*
 * Replaces the board's match timings with the sheet's value and a zero, and keeps them so until
 * the hero's next new turn. Execute ends a running use first, then changes the timings, places the
 * effect and hooks the turn event. Its closing wait only holds the casting routine; the timings
 * are given back by Undo.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Lasting: a longer move timer, without time gained per match, for the next move.</summary>
public class MetaSkillAdditionalMatchingTime : LastingSkill
{
    [WorkbookAlias("ValueFloat")]
    public float matchingTime;

    public SceneObject? visualization;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        EndRunningUse();
        NM3Board.instance?.SetMatchTimings(matchingTime, 0);
        if (fxTemplate != null)
            visualization = Instantiation.Instantiate(
                fxTemplate,
                player.GetVinietParent?.Transform
            );
        BeginEffect(player);
        yield return null;
        yield return Wait.Seconds(duration);
    }

    public override void OnEndOfEffect(M3Player player)
    {
        // Undo comes first because it resets the timings only while IsRunning, which FinishEffect
        // turns false.
        Undo();
        FinishEffect();
    }

    protected override void Undo()
    {
        DestroyIfAlive(visualization);
        visualization = null;
        if (IsRunning)
            NM3Board.instance?.SetMatchTimingsBackToNormal();
    }
}
