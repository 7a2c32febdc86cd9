/*
 * Carries the hero through a fight, from set-up and the walk to each battle to the turns and the
 * battle save. Init has to come first, because it finds the mover that the stage set-up, the walks
 * and the save pass work on to. InitItems must fill the skill list before Load, which checks the
 * saved lists against it. A hero without a mover skips the walking steps and still saves and loads
 * the rest.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle;

// The hero's part in the fight's flow: set-up, walks, turns and its record in the battle save.
public partial class M3Player
{
    /// <summary>A jump puts the hero this far before the spot, so it still walks in.</summary>
    public const float c_smallBeforeDistForTeleports = 5;

    [NotCopied]
    public M3PlayerMover? mover;

    [NotCopied]
    public readonly List<M3SkillView> skills = new();

    [NotCopied]
    public Stats? stats;

    /// <summary>Raised at the start of every new turn of the hero.</summary>
    public event Action<M3Player>? NewTurnStarting;

    public void Init(Stats? metaStats)
    {
        // Without stats the health fields keep the values they had. With stats the hero starts at
        // full health, and at no less than 1, so an HP of 0 does not start the fight dead.
        stats = metaStats;
        if (metaStats != null)
            maxHealth = health = Math.Max(1, metaStats.HP);
        mover = SceneObject.Get<M3PlayerMover>();
        // Takes the registry over even when another hero holds it, whereas OnCreate only fills an
        // empty place.
        registry.Value.hero = this;
    }

    public void InitItems(
        List<MetaItem> metaItems,
        MetaContainer? container,
        Action<M3SkillView> skillChosenHandler
    )
    {
        // Cleared before the null check, so a missing container leaves no skills from an earlier
        // call.
        skills.Clear();
        if (container == null)
            return;
        foreach (var view in container.contents)
            if (view is M3SkillView skill)
                skills.Add(skill);
    }

    public void InitLabels(MetaItem? classItem) { }

    public void InitStage(
        M3Stage stage,
        MetaStage metaStage,
        MetaStageDifficulty difficulty,
        Dictionary<LazyTemplate, LazyTemplate.Handle> mobDictionary
    )
    {
        stage.Enter(metaStage, difficulty, mobDictionary);
        mover?.Init(stage);
    }

    public IEnumerator GoToBattle(
        M3Battle battle,
        bool slowStart,
        bool immediatelyArrive,
        bool teleport
    )
    {
        // For a spot at distance 40 the hero is put at 35 and walks the last 5.
        if (teleport)
            mover?.SetPositionFromDistanceImmidiate(
                battle.distance - c_smallBeforeDistForTeleports
            );
        if (mover != null)
            yield return mover.GoToBattle(battle, slowStart, immediatelyArrive);
    }

    public IEnumerator EndStage(M3Stage? stage)
    {
        yield return Wait.Seconds(1);
    }

    public IEnumerator NewTurn(bool updateSkills)
    {
        NewTurnStarting?.Invoke(this);
        yield return null;
    }

    public IEnumerator EnemyTurn(M3Battle battle)
    {
        yield return battle.EnemyTurn(this);
    }

    public void Save(M3SavePlayer save)
    {
        save.hp = health;
        save.skillCooldowns.Clear();
        save.skillToRecastOnLoad.Clear();
        // Each skill adds one entry to both lists, because Load refuses a record whose counts
        // differ from the skill list.
        foreach (var _ in skills)
        {
            save.skillCooldowns.Add(0);
            save.skillToRecastOnLoad.Add(false);
        }
        mover?.Save(save);
    }

    /// <summary>False when the record does not fit this hero; what was set so far stays.</summary>
    public bool Load(M3SavePlayer save)
    {
        // Checked before anything changes: with a maximum of 1000, a saved 0 or 1001 is refused
        // and the current health stays. The count checks below come after the health is set.
        if (save.hp <= 0 || save.hp > maxHealth)
            return false;
        health = save.hp;
        if (save.skillCooldowns.Count != skills.Count)
            return false;
        if (save.skillToRecastOnLoad.Count != skills.Count)
            return false;
        // Recasting goes through the tile manager by skill index, so the skills must stand in the
        // same order as when they were saved.
        for (int i = 0; i < skills.Count; i++)
            if (save.skillToRecastOnLoad[i])
                M3TileManager.instance?.OnSkillChosen(skills[i], true);
        return mover == null || mover.Load(save);
    }
}
