using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Only writes a log line; a stand-in while a skill is designed.</summary>
public class MetaSkillDummy : MetaSkill
{
    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        Log.Info("Executing skill: " + displayName);
        yield return null;
    }
}
