using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The paladin's passive: the board never brings ranged orbs.</summary>
public class MetaPassivePaladin : MetaPassiveAbility
{
    /// <summary>
    /// The orb provider without ranged orbs that the sheet may name; the rule does not need one, since it turns the
    /// orbs off in the board's own provider, so the cell is read and kept only.
    /// </summary>
    [WorkbookAlias("Template")]
    public string noRangeProvider = "";

    public override void PostBoardInit() =>
        NM3Board.instance?.TileProvider.TurnOffOrbs(M3Orb.Ranged);
}
