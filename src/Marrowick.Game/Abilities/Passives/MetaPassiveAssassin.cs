using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The assassin's passive: a buff of some elements for a while.</summary>
public class MetaPassiveAssassin : MetaPassiveAbility
{
    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("Duration")]
    public float duration;
}
