using Marrowick.Content.Audio;
using Marrowick.Content.Sounds;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Skills;

/// <summary>Gives every skill the effects and sound that the skills sheet names for it.</summary>
public static class SkillDressing
{
    /// <summary>The effect columns of the sheet, with the slot each fills.</summary>
    public static readonly string[] EffectColumns = ["FxTemplate", "Fx2Template", "Fx3Template"];

    /// <summary>The names of the skill's effects, in the order of <see cref="EffectColumns"/>.</summary>
    public static string[] EffectNames(MetaSkill skill) =>
        [skill.fxName, skill.fx2Name, skill.fx3Name];

    /// <summary>Whether the game has a sound of this name.</summary>
    public static bool IsSound(string name)
    {
        foreach (var recipe in SoundRecipes.All)
            if (recipe.Name == name)
                return true;
        return false;
    }

    // The cast shows the colour of the skill's first named effect; a skill that names none casts in plain steel.
    static M3Orb CastElement(MetaSkill skill)
    {
        foreach (var name in EffectNames(skill))
            if (SkillEffects.ElementOf(name) is { } element)
                return element;
        return M3Orb.Melee;
    }

    public static void Dress(IEnumerable<MetaSkill> skills, GameAudio audio)
    {
        SkillEffects.Forget();
        foreach (var skill in skills)
        {
            skill.fxTemplate = SkillEffects.Named(skill.fxName);
            skill.fx2Template = SkillEffects.Named(skill.fx2Name);
            skill.fx3Template = SkillEffects.Named(skill.fx3Name);
            skill.castFx = SkillEffects.Cast(CastElement(skill));
            skill.sfxSample = IsSound(skill.sfxName) ? audio[skill.sfxName] : null;
        }
    }
}
