using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Reshuffles the board.</summary>
public class MetaSkillReshuffle : MetaSkill
{
    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        board.Reshuffle();
        yield return Wait.Seconds(duration);
    }
}
