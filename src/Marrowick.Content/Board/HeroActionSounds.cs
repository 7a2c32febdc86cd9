using Marrowick.Content.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Board;

/// <summary>The hero's own blows, heal and wounds as action effects that only sound: each element's blow lands with its own hit.</summary>
static class HeroActionSounds
{
    // Indexed by element, Melee to Recovery; Recovery's entry is the heal.
    static readonly string[] ByElement =
    [
        SoundNames.HitMelee,
        SoundNames.HitRanged,
        SoundNames.HitFire,
        SoundNames.HitVoid,
        SoundNames.HitHarmony,
        SoundNames.Heal,
    ];

    /// <summary>Gives the hero its sounds; a board built without a sound set keeps its silent hero.</summary>
    public static void Dress(M3Player player, BoardAudio audio)
    {
        if (audio[SoundNames.HitMelee] == null)
            return;
        for (int e = 0; e < ByElement.Length; e++)
            player.actionOnAttackTemplates[e] = Effect("Hero blow " + e, audio[ByElement[e]]);
        player.actionOnHitTemplate = Effect("Hero wound", audio[SoundNames.HeroHurt]);
    }

    // No flight and no wait after it: the blow sounds as it lands, and the fight's pace stays as it was.
    static M3ActionEffect Effect(string name, AudioSample? sound) =>
        SceneObject
            .Template(name)
            .Add<M3ActionEffect>(e =>
            {
                e.sfxOnHitMob = sound;
                e.effectYieldAfter = 0;
                e.effectMaxDuration = 1;
            });
}
