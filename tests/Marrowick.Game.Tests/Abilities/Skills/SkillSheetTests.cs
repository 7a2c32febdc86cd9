/*
 * Spoils one cell of the skills sheet at a time and expects the content check to report a fault at
 * that row and column. Each entry of Broken gives a label, the skill, the column, the bad value
 * and the row to be reported. The rows are fixed numbers, so moving skills within the sheet means
 * changing them here.
 */
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Abilities.Skills;

/// <summary>The check refuses skills the fight could not play as the sheet has them.</summary>
public class SkillSheetTests
{
    // Rows without commas in their text, as the test sheets split cells on every comma.
    public static TheoryData<string, string, string, string, int> Broken =>
        new()
        {
            { "a skill that costs nothing", "Skill_Paladin3", "cooldown", "0", 4 },
            { "no element to strike with", "Skill_Archer1", "Orbs 1", "", 22 },
            { "no elements to turn into", "Skill_Druid4", "Orbs 2", "", 10 },
            { "a heal without its effect", "Skill_Paladin2", "FxTemplate", "", 3 },
            { "an effect the game lacks", "Skill_Archer4", "FxTemplate", "Blow Lightning", 25 },
            { "a mark launched as a blow", "Skill_Paladin3", "FxTemplate", "Mark Void", 4 },
            { "a blow where a mark stays", "Skill_Assassin3", "FxTemplate", "Blow Void", 14 },
            { "an effect the kind never plays", "Skill_Paladin2", "Fx2Template", "Heal", 3 },
            { "no sound", "Skill_Druid1", "Sound", "", 7 },
            { "a sound the game lacks", "Skill_Druid2", "Sound", "roar", 8 },
        };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_skill_is_named_with_its_row_and_column(
        string what,
        string skill,
        string column,
        string value,
        int row
    )
    {
        var sheets = new ContentCheckTests.Sheets();
        sheets.Set("Skills", skill, column, value);
        var faults = sheets.Check();
        // Other faults may be reported beside the expected one. A fault may have no column, hence
        // the null test, and the brackets make the whole column name match. On failure the message
        // lists all that was found.
        Assert.True(
            faults.Any(f =>
                f.File == "workbook/Skills.csv"
                && f.Row == row
                && f.Column != null
                && f.Column.EndsWith($"({column})")
            ),
            $"{what}: expected Skills.csv:{row} ({column}); got\n" + string.Join("\n", faults)
        );
    }
}
