using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The stat multipliers of one battle of a stage.</summary>
public sealed class MobStatsMultipliers
{
    [WorkbookAlias("HP")]
    public float hp = 1f;

    [WorkbookAlias("Def")]
    public float def = 1f;

    [WorkbookAlias("Atk")]
    public float atk = 1f;

    [WorkbookAlias("DefAdd")]
    public float defAdd;
}
