/*
 * Gives the hero an attack factor for a number of turns and shows a vignette for as long. Execute
 * hands the factor to the hero, hooks the new turn event and shows the vignette; OnEndOfEffect
 * then counts turns and cleans up at the last one. The skill's own count and the hero's factor are
 * both set from the same turns value.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Lasting: multiplies the hero's attack stats for some turns.</summary>
public class MetaSkillAttackBuff : LastingSkill
{
    [WorkbookAlias("ValueFloat")]
    public float dmgMultiplier;

    [WorkbookAlias("Value")]
    public int turns;

    public int currentTurnOfEffect;
    public SceneObject? vignette;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        EndRunningUse();
        player.AddM3PlayerAttackModifier(turns, dmgMultiplier);
        BeginEffect(player);
        currentTurnOfEffect = 0;
        if (fxTemplate != null)
            vignette = Instantiation.Instantiate(fxTemplate, player.GetVinietParent?.Transform);
        yield return null;
        vignette?.Get<M3WoundFlare>()?.Show();
        yield return Wait.Seconds(duration);
    }

    public override void OnEndOfEffect(M3Player player)
    {
        currentTurnOfEffect++;
        // With turns at 3, the first two new turns return here and the third ends the effect; with
        // 0 or 1 the first one does.
        if (currentTurnOfEffect < turns)
            return;
        Undo();
        FinishEffect();
    }

    protected override void Undo()
    {
        if (vignette != null && !vignette.IsDestroyed)
        {
            vignette.Get<M3WoundFlare>()?.Hide();
            vignette.Destroy();
        }
        vignette = null;
        currentTurnOfEffect = 0;
    }
}
