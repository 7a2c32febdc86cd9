/*
 * Imports the built-in workbook's skills, lets SkillDressing attach effect templates and sounds,
 * and checks them against the names in each skill's row. A second test asks SkillEffects for names
 * directly, to show which ones give an effect.
 */
using Marrowick.Content.Skills;
using Marrowick.Content.Sounds;
using Marrowick.Content.Workbook;
using Marrowick.Engine.Assets;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Abilities;

public class SkillDressingTests
{
    [Fact]
    public void Every_shipped_skill_gets_the_effects_and_sound_its_row_names()
    {
        using var game = new TestGame();
        var skills = WorkbookImport
            .ImportBuiltIn()
            .Assets.Select(a => a.Object)
            .OfType<MetaSkill>()
            .ToList();
        SkillDressing.Dress(skills, new GameAudio(Store.Current));
        Assert.Equal(25, skills.Count);
        foreach (var skill in skills)
        {
            Assert.NotNull(skill.sfxSample);
            // Checked both ways: an empty name must leave the template null, and a name that finds
            // no effect fails the test.
            Assert.Equal(skill.fxName.Length > 0, skill.fxTemplate != null);
            Assert.Equal(skill.fx2Name.Length > 0, skill.fx2Template != null);
            Assert.Equal(skill.fx3Name.Length > 0, skill.fx3Template != null);
        }
        var archer = skills.Single(s => s.AssetName == "Skill_Archer4");
        // Same compares references, so Named must hand out one shared template for a name, not a
        // new one per call.
        Assert.Same(SkillEffects.Named("Blow Ranged"), archer.fxTemplate);
        Assert.NotNull(archer.fxTemplate!.Get<M3ActionEffect>());
    }

    [Theory]
    [InlineData("Heal", true)]
    [InlineData("Mark Void", true)]
    [InlineData("Blow Count", false)]
    [InlineData("Blow 2", false)]
    [InlineData("Blow", false)]
    [InlineData("", false)]
    public void Only_catalogued_names_make_an_effect(string name, bool made)
    {
        using var game = new TestGame();
        // The whole name has to match: "Blow Ranged" exists, yet "Blow" gives nothing. Named and
        // UseOf must agree on each name.
        Assert.Equal(made, SkillEffects.Named(name) != null);
        Assert.Equal(made, SkillEffects.UseOf(name) != null);
    }
}
