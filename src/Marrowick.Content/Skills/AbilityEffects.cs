using Marrowick.Content.Effects;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Content.Skills;

/// <summary>
/// Gives the enemies' abilities the effects they show on the enemy's health bar: one as the ability wakes, and one
/// each time it acts. Bricks and the call of the grave show on the board and in the risen, so they have none.
/// </summary>
public static class AbilityEffects
{
    /// <summary>The ability's colours: its own and a hot core; none for an ability that shows no effect on the bar.</summary>
    public static (Colour main, Colour core)? ColoursOf(MetaMobSkill skill) =>
        skill switch
        {
            MetaMobSkillArmored => (Colour.Hex("#b8a98a"), Colour.Hex("#f4ecd8")),
            MetaMobSkillEnrage => (Colour.Hex("#ff4a1e"), Colour.Hex("#ffd27a")),
            MetaMobSkillRegeneration => (Colour.Hex("#4cc850"), Colour.Hex("#e4ffc0")),
            MetaMobSkillReshuffleOnAttack => (Colour.Hex("#d8d0b8"), Colour.White),
            MetaMobSkillVampiric => (Colour.Hex("#d0203c"), Colour.Hex("#ffb0b8")),
            _ => null,
        };

    public static void Dress(IEnumerable<MetaObject> objects)
    {
        foreach (var o in objects)
        {
            if (o is not MetaMobSkill skill || ColoursOf(skill) is not var (main, core))
                continue;
            var name = skill.GetType().Name;
            skill.fxTemplate = BarEffects.Waken(name + " wakes", main, core);
            skill.fxTemplate2 = ActsAs(skill, name + " acts", main, core);
        }
    }

    // Armour only wakes; the heals rise off the bar and the blows flare from it.
    static SceneObject? ActsAs(MetaMobSkill skill, string name, Colour main, Colour core) =>
        skill switch
        {
            MetaMobSkillArmored => null,
            MetaMobSkillRegeneration or MetaMobSkillVampiric => BarEffects.Rise(name, main, core),
            _ => BarEffects.Flare(name, main, core),
        };
}
