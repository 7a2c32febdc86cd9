using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The dark knight's passive: it wounds itself to drain life.</summary>
public class MetaPassiveDarkKnight : MetaPassiveAbility
{
    [WorkbookAlias("ValueFloat")]
    public float selfDamage;

    [WorkbookAlias("ValueFloat2")]
    public float lifeStealMultiplayer;

    [WorkbookAlias("Duration")]
    public float animationDuration;
}
