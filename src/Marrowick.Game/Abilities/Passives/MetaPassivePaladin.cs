using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The paladin's passive: the board never brings ranged orbs.</summary>
public class MetaPassivePaladin : MetaPassiveAbility
{
    public override void PostBoardInit() =>
        NM3Board.instance?.TileProvider.TurnOffOrbs(M3Orb.Ranged);
}
