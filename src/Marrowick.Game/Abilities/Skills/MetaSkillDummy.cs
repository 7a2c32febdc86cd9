using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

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
