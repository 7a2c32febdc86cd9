using Marrowick.Content.Audio;
using Marrowick.Content.Sounds;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Board.Visuals;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Content.Skills;

/// <summary>Gives the enemies' abilities and the classes' passives that sound as they act their sounds.</summary>
public static class AbilitySounds
{
    /// <summary>The sound an ability plays as it acts; none for one that acts without a sound of its own.</summary>
    public static string? SoundOf(MetaObject ability) =>
        ability switch
        {
            MetaMobSkillEnrage => SoundNames.EnemyAttackRoar,
            MetaMobSkillReshuffleOnAttack => SoundNames.EnemyAttackSnap,
            MetaMobSkillRegeneration => SoundNames.Heal,
            MetaMobSkillArmored => SoundNames.HitMelee,
            MetaMobSkillRessurectAllies => SoundNames.GraveCall,
            MetaPassiveAssassin => SoundNames.MultiplierCreate,
            MetaPassiveDarkKnight => SoundNames.Heal,
            _ => null,
        };

    /// <summary>
    /// The sound an ability's acting effect carries, for an ability that plays none itself: the life drinker heals
    /// without a sound of its own, so its motes rising off the bar make it.
    /// </summary>
    public static string? EffectSoundOf(MetaMobSkill ability) =>
        ability is MetaMobSkillVampiric ? SoundNames.LifeDrink : null;

    /// <summary>Gives the abilities their sounds; their effects are dressed first, as some carry the sound.</summary>
    public static void Dress(IEnumerable<MetaObject> objects, GameAudio audio)
    {
        foreach (var o in objects)
        {
            if (
                o is MetaMobSkill { fxTemplate2: { } acts } carrier
                && EffectSoundOf(carrier) is { } carried
            )
                acts.Add<NM3StateSound>(s => s.m_sample = audio[carried]);
            if (SoundOf(o) is not { } name)
                continue;
            if (o is MetaMobSkill skill)
                skill.sfxSample = audio[name];
            else if (o is MetaPassiveAbility passive)
                passive.sfxSample = audio[name];
        }
    }
}
