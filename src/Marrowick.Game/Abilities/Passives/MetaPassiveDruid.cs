using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The druid's passive: every kill brings the skills closer.</summary>
public class MetaPassiveDruid : MetaPassiveAbility
{
    [WorkbookAlias("ValueInt")]
    public int cooldownReductionPerKill;
}
