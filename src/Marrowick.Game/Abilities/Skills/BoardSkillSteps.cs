using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>What the board skills share: recolouring random orbs, the board's centre, the closing wait.</summary>
public static class BoardSkillSteps
{
    /// <summary>Recolours up to count random tiles that are not of the search element, have an element and stand in no structure.</summary>
    public static void ChangeRandomOrbs(
        MetaSkill skill,
        M3BoardBase board,
        M3Orb search,
        M3Orb becomes,
        bool includeRecovery,
        int count,
        float delay
    )
    {
        var candidates = new List<IntVector2>();
        board.FindOrbs(candidates, search, true, includeRecovery, 1, false);
        // A brick without an element has no colour to change: picking it would waste a change on an error.
        candidates.RemoveAll(cell => board.GetAttackType(cell.x, cell.y) == M3Orb.None);
        int changes = Math.Min(count, candidates.Count);
        for (int i = 0; i < changes; i++)
        {
            int k = SkillSteps.Draw(candidates.Count);
            var cell = candidates[k];
            candidates.RemoveAt(k);
            skill.StartRoutine(board.ChangeOrbColor(cell.x, cell.y, becomes, delay));
        }
        skill.PlaySound();
        Log.Info("Executing skill: " + skill.displayName);
    }

    public static IEnumerator WaitIfAny(float seconds)
    {
        if (seconds > float.Epsilon)
            yield return Wait.Seconds(seconds);
    }

    /// <summary>A copy of the effect at the board's centre, a little before the tiles.</summary>
    public static void EffectAtCentre(SceneObject? template, M3BoardBase board)
    {
        if (template == null)
            return;
        Instantiation.Instantiate(
            template,
            null,
            new Vector3(
                board.tileSize * board.columns * 0.5f,
                board.tileSize * board.rows * 0.5f,
                board.tileZ - 5
            ),
            Quaternion.Identity
        );
    }
}
