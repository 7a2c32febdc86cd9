using System.Collections;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Effects;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>A hero skill: which class and skill slot it belongs to, its cost in orbs, and its behaviour in a fight.</summary>
/// <remarks>One shared object per skill: what a use keeps between frames lives in its fields, for every fight of the process.</remarks>
[WorkbookLoad("Skills"), WorkbookAssetPath("Skills"), WorkbookClassAlias(prefix = "MetaSkill")]
public abstract class MetaSkill : MetaObject
{
    public const string justUnlockedProperty = "justUnlocked";

    public string displayName = "";
    public string description = "";

    [WorkbookAlias("Icon")]
    public Sprite? icon;

    /// <summary>Orbs to collect after a use before the skill is ready again.</summary>
    public int cooldown;

    public MetaClass metaClass;

    /// <summary>The skill bar slot, 0 to 4.</summary>
    public int skillSlot;

    /// <summary>Class tokens applied before the skill unlocks.</summary>
    public int tokensToUnlock;

    /// <summary>True while a lasting effect of the skill runs.</summary>
    protected bool saveSkill;

    /// <summary>The skill's sound, found by <see cref="sfxName"/> as the content loads.</summary>
    public AudioSample? sfxSample;

    public SceneObject? fxTemplate;

    public SceneObject? fx2Template;

    public SceneObject? fx3Template;

    /// <summary>The flare started on the hero as the skill is cast, chosen by the content as it loads.</summary>
    public FXBase? castFx;

    // The skills sheet names the sound and the effects; the content finds them by these names.
    [WorkbookAlias("Sound")]
    public string sfxName = "";

    [WorkbookAlias("FxTemplate")]
    public string fxName = "";

    [WorkbookAlias("Fx2Template")]
    public string fx2Name = "";

    [WorkbookAlias("Fx3Template")]
    public string fx3Name = "";

    [WorkbookAlias("Duration")]
    public float duration;

    [MetaData]
    bool _justUnlocked;

    /// <summary>The skill must run again when a saved fight is restored: a lasting effect of it is running.</summary>
    public bool ShouldBeSaved => saveSkill;

    /// <summary>The routine of the skill's behaviour in a fight.</summary>
    public abstract IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player);

    /// <summary>Casts the skill again, from its first step, as a saved fight is restored.</summary>
    public virtual IEnumerator ExecuteFromLoad(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        yield return StartRoutine(Execute(battle, board, player));
    }

    /// <summary>Forgets what an earlier fight left running: a fight that ended inside a lasting effect must not recast it.</summary>
    public virtual void ResetRunState() => saveSkill = false;

    /// <summary>Starts a routine on the battle controller, so that it ends with the battle scene.</summary>
    public Routine? StartRoutine(IEnumerator routine) =>
        M3TileManager.instance?.StartRoutine(routine);

    /// <summary>Unlocked and not yet looked at.</summary>
    public bool justUnlocked
    {
        get => _justUnlocked;
        set => PropertySetter(ref _justUnlocked, value, justUnlockedProperty);
    }

    internal void PlaySound() => AudioManager.PlaySafe(sfxSample);

    /// <summary>The frame clock, in seconds.</summary>
    protected static float Now => (float)Engine.Hosting.Time.Now;

    /// <summary>Waits what is left of the least length of a use begun at the given time.</summary>
    protected static IEnumerator LeastLength(float start, float length)
    {
        float left = length - (Now - start);
        if (left > 0)
            yield return Wait.Seconds(left);
    }

    /// <summary>Plays an effect from the hero on the targets and waits for it.</summary>
    internal IEnumerator Effect(
        M3Player player,
        SceneObject? template,
        List<M3Mob>? targets,
        M3Orb element
    )
    {
        if (template == null)
            yield break;
        yield return StartRoutine(player.FireActionEffect(template, targets, element, -1));
    }
}
