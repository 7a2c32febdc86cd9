using Marrowick.Content.Audio;
using Marrowick.Content.Sounds;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Abilities.Passives;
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
            MetaPassiveAssassin => SoundNames.MultiplierCreate,
            MetaPassiveDarkKnight => SoundNames.Heal,
            _ => null,
        };

    public static void Dress(IEnumerable<MetaObject> objects, GameAudio audio)
    {
        foreach (var o in objects)
        {
            if (SoundOf(o) is not { } name)
                continue;
            if (o is MetaMobSkill skill)
                skill.sfxSample = audio[name];
            else if (o is MetaPassiveAbility passive)
                passive.sfxSample = audio[name];
        }
    }
}
