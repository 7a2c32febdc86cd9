/*
 * Turns a combo level of 2 or more into extra damage while the combo display animates. CoApply
 * starts CoAnimateCombo beside itself, then one CoFireFxTrail per pending attack, and each trail
 * adds its bonus through the player's CoApplyCombo after its flight. They share fxComboActive, a
 * count of holds: CoAnimateCombo clears comboLevel only when the count is back at 0, because the
 * trails read the level late. Each increment therefore needs its decrement, or both routines wait
 * forever.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Sounds;
using Marrowick.Game.Board.Visuals;

namespace Marrowick.Game.Battle.Hero;

// The bonus of a move: trails to every pending damage, the multiplier text, and the display's animation.
public partial class M3Combo
{
    public IEnumerator CoApply(M3Player player)
    {
        if (comboLevel < 2)
            yield break;
        StartRoutine(CoAnimateCombo(true));
        // No hold is taken during this delay, so the animation's duration must outlast it, as the
        // default 1.5 against 0.2 seconds does; otherwise the level is cleared before the trails
        // read it.
        if (timings.fxDelay > 0)
            yield return Wait.Seconds(timings.fxDelay);
        var pending = player.GetAccumulatedDamage();
        // The hold keeps the level in place between the first trail and the last.
        fxComboActive++;
        for (int i = 0; i < pending.Count; i++)
        {
            var d = pending[i];
            if (d.damage <= 0)
                continue;
            // The index doubles as the label id, since AttackSequenceStart gives attack i the
            // label i. Recovery gets no trail here but still takes its interval.
            if (d.orb != M3Orb.Recovery)
                StartRoutine(CoFireFxTrail(player, d.orb, i));
            yield return Wait.Seconds(timings.fxInterval);
        }
        fxComboActive--;
        while (fxComboActive > 0)
            yield return null;
    }

    public IEnumerator CoFireFxTrail(M3Player player, M3Orb orb, int dmgLabelId)
    {
        M3TileManager.Log("M3Combo.CoFireFxTrail: Begin");
        fxComboActive++;
        float z = NM3Board.instance?.VisParams.TileFXZ ?? 0;
        var destination =
            orb == M3Orb.Recovery
                ? player.GetRecoveryLabelPos()
                : player.GetLabelPosWithID(dmgLabelId);
        destination.Z = z;
        var start = (fxStartPosition.Exists() ? fxStartPosition! : Transform).Position;
        start.Z = z;
        int e = (int)orb;
        var template = e >= 0 && e < comboTrailFxTemplates.Count ? comboTrailFxTemplates[e] : null;
        // Without a template the bonus is applied at once, so a missing effect costs only the
        // flight.
        if (template.Exists())
        {
            var trail = Instantiation.Instantiate(
                template!.SceneObject,
                null,
                start,
                Quaternion.Identity
            );
            NM3Board.instance?.SoundParams?.PlaySound(NM3BoardSoundParams.BoardSounds.ComboPowerUp);
            if (trail.Get<Attacks.M3OrbParticle>() is { } particle)
                yield return Wait.Seconds(particle.Fly(destination));
        }
        ShowMultiplier(orb, destination);
        // At level 3 a damage of 100 gains 100 × 0.25 × 2 = 50, which matches the x1.50 of the
        // multiplier text. The hold lasts until the label has stopped counting.
        yield return player.CoApplyCombo(comboLevel, orb, dmgLabelId);
        fxComboActive--;
        M3TileManager.Log("M3Combo.CoFireFxTrail: End");
    }

    void ShowMultiplier(M3Orb orb, Vector3 at)
    {
        var template = orb == M3Orb.Recovery ? comboMultiplierTextRCV : comboMultiplierText;
        if (!template.Exists())
            return;
        var copy = Instantiation.Instantiate(template!.SceneObject, Transform.Parent);
        if (copy.Get<M3WoundText>() is not { } text)
            return;
        int e = (int)orb;
        var colour = e >= 0 && e < 6 ? NM3BoardVisParams.s_orbColors[e] : Engine.Maths.Colour.White;
        text.Init(at, MultiplierText(comboLevel), colour, 1);
    }

    public IEnumerator CoAnimateCombo(bool fired)
    {
        var t = new M3InterpolatedFloat(this, M3InterpolationMode.Linear, 1, 0);
        t.SlideUp(fired ? timings.duration : timings.fadeDuration, false, true);
        while (true)
        {
            float v = t.Value;
            if (fired)
            {
                float s = sizeOverTime.Evaluate(v);
                Transform.LocalScale = new Vector3(s, s, 1);
                SetAlpha(alphaOverTime.Evaluate(v));
            }
            else
                SetAlpha(alphaFadeOverTime.Evaluate(v));
            // Tested after the curves are applied, so the end values are set before the loop
            // stops.
            if (v >= 1)
                break;
            yield return null;
        }
        while (fxComboActive > 0)
            yield return null;
        yield return null;
        UpdateCombo(0);
    }
}
