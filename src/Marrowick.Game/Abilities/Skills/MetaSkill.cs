using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>A hero skill: which class and skill slot it belongs to and how many class tokens unlock it.</summary>
/// <remarks>The behaviours that run in a fight derive from it, one class each.</remarks>
[WorkbookLoad("Skills"), WorkbookAssetPath("Skills"), WorkbookClassAlias(prefix = "MetaSkill")]
public abstract class MetaSkill : MetaObject
{
    public const string justUnlockedProperty = "justUnlocked";

    public string displayName = "";
    public string description = "";

    /// <summary>Orbs to collect after a use before the skill is ready again.</summary>
    public int cooldown;

    public MetaClass metaClass;

    /// <summary>The skill bar slot, 0 to 4.</summary>
    public int skillSlot;

    /// <summary>Class tokens applied before the skill unlocks.</summary>
    public int tokensToUnlock;

    [WorkbookAlias("Duration")]
    public float duration;

    [MetaData]
    bool _justUnlocked;

    /// <summary>The skill must run again when a saved fight is restored: a timed effect of it is running.</summary>
    public virtual bool ShouldBeSaved => false;

    /// <summary>The routine of the skill's behaviour in a fight.</summary>
    public virtual IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        yield break;
    }

    /// <summary>Casts the skill again, from its first step, as a saved fight is restored.</summary>
    public virtual IEnumerator ExecuteFromLoad(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        yield return StartRoutine(Execute(battle, board, player));
    }

    /// <summary>Starts a routine on the battle controller, so that it ends with the battle scene.</summary>
    public Routine? StartRoutine(IEnumerator routine) =>
        M3TileManager.instance?.StartRoutine(routine);

    /// <summary>Unlocked and not yet looked at.</summary>
    public bool justUnlocked
    {
        get => _justUnlocked;
        set => PropertySetter(ref _justUnlocked, value, justUnlockedProperty);
    }
}
