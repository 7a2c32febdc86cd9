using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>The board brings bricks among its new orbs for the rest of the fight.</summary>
public class MetaMobSkillEnableBricks : MetaMobSkill
{
    [WorkbookAlias("ValueFloat")]
    public float m_bricksProbability = 0.1f;

    public override void InitSkill(M3Mob mob)
    {
        base.InitSkill(mob);
        // The provider is this fight's own copy; the enemy's death does not switch the bricks off.
        NM3Board.instance?.TileProvider.EnableBricks(true, m_bricksProbability);
    }
}
