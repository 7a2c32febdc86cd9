using System.Collections;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>One skill button of the skill bar; its charge counts collected orbs.</summary>
public partial class M3SkillView : MetaView
{
    public MetaSkill? skill => GetObject() as MetaSkill;

    /// <summary>Runs the skill to its end.</summary>
    public virtual IEnumerator ExecuteSkill(
        M3Battle? battle,
        M3BoardBase board,
        M3Player player,
        bool fromLoad
    )
    {
        yield break;
    }
}
