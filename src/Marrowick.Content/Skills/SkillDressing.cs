using Marrowick.Content.Audio;
using Marrowick.Content.Sounds;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Skills;

/// <summary>Gives every skill the effects and sound its kind plays, in the colour of its element.</summary>
public static class SkillDressing
{
    /// <summary>The effects a skill plays; the sound is chosen apart, as it needs the game's sounds.</summary>
    public readonly record struct Looks(SceneObject? Fx, SceneObject? Fx2, SceneObject? Fx3);

    static M3Orb First(List<M3Orb> orbs, M3Orb otherwise) => orbs.Count > 0 ? orbs[0] : otherwise;

    static M3Orb Second(List<M3Orb> orbs) => orbs.Count > 1 ? orbs[1] : First(orbs, M3Orb.Melee);

    public static Looks For(MetaSkill skill) =>
        skill switch
        {
            MetaSkillDealDamage s => new(
                SkillEffects.Blow(First(s.orbType, M3Orb.Melee)),
                null,
                null
            ),
            MetaSkillDealDamageSufferDamage s => new(
                SkillEffects.Blow(First(s.orbType, M3Orb.Melee)),
                null,
                null
            ),
            MetaSkillPokeDamage s => new(
                SkillEffects.Blow(First(s.orbType, M3Orb.Melee)),
                SkillEffects.Blow(M3Orb.Pyromancy),
                null
            ),
            MetaSkillVampiricDamage s => new(
                SkillEffects.Blow(First(s.orbType, M3Orb.Melee)),
                SkillEffects.Heal(),
                null
            ),
            MetaSkillAoeDamage s => new(
                SkillEffects.Blow(First(s.orbType, M3Orb.Melee)),
                null,
                null
            ),
            MetaSkillQuickStrikes s => new(
                SkillEffects.Blow(First(s.orbType, M3Orb.Melee)),
                SkillEffects.Blow(Second(s.orbType)),
                null
            ),
            MetaSkillCollectOrbsAndAtack s => new(
                SkillEffects.Blow(First(s.atackOrbType, M3Orb.Melee)),
                null,
                null
            ),
            MetaSkillAlchemy s => new(
                SkillEffects.BoardBurst(First(s.orbsTo, M3Orb.Harmony)),
                null,
                null
            ),
            MetaSkillSpawnComboOrbs s => new(
                SkillEffects.BoardBurst(First(s.orbType, M3Orb.Melee)),
                null,
                null
            ),
            MetaSkillHeal => new(SkillEffects.Heal(), null, null),
            MetaSkillHealForEachMob => new(
                SkillEffects.Blow(M3Orb.Recovery),
                SkillEffects.Heal(),
                SkillEffects.Heal()
            ),
            MetaSkillStun => new(SkillEffects.Blow(M3Orb.Melee), null, null),
            MetaSkillChangeMobsElements s => new(
                SkillEffects.Mark(First(s.orbType, M3Orb.Void)),
                null,
                null
            ),
            MetaSkillAttackBuff => new(SkillEffects.Vignette(M3Orb.Pyromancy), null, null),
            MetaSkillAdditionalMatchingTime => new(SkillEffects.Vignette(M3Orb.Ranged), null, null),
            MetaSkillHeadshot => new(SkillEffects.Mark(M3Orb.Void), null, null),
            _ => default,
        };

    /// <summary>The name of the sound a skill plays: its element's hit for a blow, else the cast.</summary>
    public static string SoundFor(MetaSkill skill) =>
        skill switch
        {
            MetaSkillDealDamage s => Hit(First(s.orbType, M3Orb.Melee)),
            MetaSkillDealDamageSufferDamage s => Hit(First(s.orbType, M3Orb.Melee)),
            MetaSkillPokeDamage s => Hit(First(s.orbType, M3Orb.Melee)),
            MetaSkillVampiricDamage s => Hit(First(s.orbType, M3Orb.Melee)),
            MetaSkillAoeDamage s => Hit(First(s.orbType, M3Orb.Melee)),
            MetaSkillQuickStrikes s => Hit(First(s.orbType, M3Orb.Melee)),
            MetaSkillCollectOrbsAndAtack s => Hit(First(s.atackOrbType, M3Orb.Melee)),
            MetaSkillHeal or MetaSkillHealForEachMob or MetaSkillAttributeHeal => SoundNames.Heal,
            _ => SoundNames.SkillCast,
        };

    static string Hit(M3Orb element) =>
        element switch
        {
            M3Orb.Ranged => SoundNames.HitRanged,
            M3Orb.Pyromancy => SoundNames.HitFire,
            M3Orb.Void => SoundNames.HitVoid,
            M3Orb.Harmony => SoundNames.HitHarmony,
            M3Orb.Recovery => SoundNames.Heal,
            _ => SoundNames.HitMelee,
        };

    /// <summary>Whether the skill's behaviour makes copies of its first effect without testing for one.</summary>
    public static bool NeedsEffect(MetaSkill skill) =>
        skill
            is MetaSkillChangeMobsElements
                or MetaSkillAttackBuff
                or MetaSkillAdditionalMatchingTime
                or MetaSkillHeadshot;

    /// <summary>Whether dressing gives the skill a first effect.</summary>
    public static bool GivesEffect(MetaSkill skill) =>
        skill
            is MetaSkillChangeMobsElements
                or MetaSkillAttackBuff
                or MetaSkillAdditionalMatchingTime
                or MetaSkillHeadshot
                or MetaSkillHeal
                or MetaSkillAlchemy
                or MetaSkillSpawnComboOrbs
                or MetaSkillStun
                or MetaSkillHealForEachMob
                or MetaSkillDealDamage
                or MetaSkillDealDamageSufferDamage
                or MetaSkillPokeDamage
                or MetaSkillVampiricDamage
                or MetaSkillAoeDamage
                or MetaSkillQuickStrikes
                or MetaSkillCollectOrbsAndAtack;

    public static void Dress(IEnumerable<MetaSkill> skills, GameAudio audio)
    {
        SkillEffects.Forget();
        foreach (var skill in skills)
        {
            var looks = For(skill);
            skill.fxTemplate = looks.Fx;
            skill.fx2Template = looks.Fx2;
            skill.fx3Template = looks.Fx3;
            skill.sfxSample = audio[SoundFor(skill)];
        }
    }
}
