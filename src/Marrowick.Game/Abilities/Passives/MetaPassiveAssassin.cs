using System.Collections;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The assassin's passive: a turn in which the hero took no damage ends with a combo orb on the board.</summary>
public class MetaPassiveAssassin : MetaPassiveAbility
{
    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("Duration")]
    public float duration;

    /// <summary>No damage was taken since the last new turn.</summary>
    public bool applyBuff = true;

    public override void AfterStageInit(bool fromLoad)
    {
        applyBuff = true;
        if (M3Player.instance is not { } hero)
            return;
        hero.DamageTaken += OnDamageTaken;
        hero.NewTurnStarting += OnNewTurn;
    }

    void OnDamageTaken(M3Player hero) => applyBuff = false;

    void OnNewTurn(M3Player hero)
    {
        if (applyBuff && M3TileManager.instance is { IsTutorialActive: false })
            StartRoutine(ComboOrb());
        applyBuff = true;
    }

    IEnumerator ComboOrb()
    {
        if (M3BoardBase.baseInstance is not { } board)
            yield break;
        var candidates = new List<IntVector2>();
        foreach (var wanted in orbType)
            if (wanted != M3Orb.Recovery)
                board.FindOrbs(candidates, wanted, false, false, 1, true);
        if (candidates.Count == 0)
            board.FindOrbs(candidates, M3Orb.None, true, false, 0, true);
        // A board without a plain orb to spare gets no combo orb.
        if (candidates.Count == 0)
            yield break;
        var at = candidates[Dice.Range(0, candidates.Count)];
        var element = board.GetAttackType(at.x, at.y);
        var combo = (M3OrbType)((int)element + (int)M3OrbType.Melee_x1);
        StartRoutine(board.ChangeOrb(at.x, at.y, combo, element, board.tileDeathDuration));
        AudioManager.PlaySafe(sfxSample);
        yield return Wait.Seconds(duration > 0 ? duration : board.tileDeathDuration);
    }
}
