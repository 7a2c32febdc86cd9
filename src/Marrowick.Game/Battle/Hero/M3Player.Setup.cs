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
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle.Hero;

// Set-up from the fight's start, walks between spots, and the hero's part of the battle save.
public partial class M3Player
{
    /// <summary>A teleport puts the hero this far before the spot, so it still walks in.</summary>
    public const float c_smallBeforeDistForTeleports = 5;

    /// <summary>Takes the worn items' perks, in item order, and the container's views as the skill buttons.</summary>
    public void InitItems(
        List<MetaItem> metaItems,
        MetaContainer container,
        M3SkillView.OnSkillChosen skillChosenHandler
    )
    {
        foreach (var item in metaItems)
            perks.AddRange(item.perks);
        skills.Clear();
        foreach (var view in container.contents)
        {
            if (view is not M3SkillView skill)
                continue;
            skills.Add(skill);
            skill.Init();
            skill.SetOnSkillChosen(skillChosenHandler);
        }
    }

    public void InitStage(
        M3Stage stage,
        MetaStage metaStage,
        MetaStageDifficulty difficulty,
        Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> mobDictionary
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
        if (teleport)
            mover?.SetPositionFromDistanceImmidiate(
                battle.distance - c_smallBeforeDistForTeleports
            );
        if (mover != null)
            yield return mover.GoToBattle(battle, slowStart, immediatelyArrive);
        battle.Enter(Transform.Rotation);
    }

    public IEnumerator EndStage(M3Stage stage)
    {
        yield return Wait.Seconds(1);
        yield return null;
    }

    public void Save(M3SavePlayer savePlayer)
    {
        savePlayer.hp = hp;
        savePlayer.skillCooldowns.Clear();
        savePlayer.skillToRecastOnLoad.Clear();
        foreach (var skill in skills)
        {
            savePlayer.skillCooldowns.Add(skill.Cooldown);
            savePlayer.skillToRecastOnLoad.Add(skill.skill?.ShouldBeSaved ?? false);
        }
        mover?.Save(savePlayer);
    }

    // A lesson may hold a skill back longer than the skill itself does.
    static int LessonCooldown() =>
        M3TileManager.instance?.tutorial is { } lesson && lesson.Exists()
            ? lesson.itemCooldownOverride
            : 0;

    // A saved cooldown runs from the skill's own, or a lesson's longer one, down to 0; beyond that is damage.
    static int Bounded(M3SkillView view, int saved) =>
        view.skill is { } skill
            ? Math.Clamp(saved, 0, Math.Max(LessonCooldown(), skill.cooldown))
            : Math.Max(0, saved);

    /// <summary>False when the record does not fit this hero; what was set so far stays.</summary>
    public bool Load(M3SavePlayer savePlayer)
    {
        hp = savePlayer.hp;
        if (hp <= 0 || (hp > stats.HP && !m_ignoreMaxHP))
            return false;
        if (skills.Count != savePlayer.skillCooldowns.Count)
            return false;
        for (int i = 0; i < skills.Count; i++)
            skills[i].CooldownSilent = Bounded(skills[i], savePlayer.skillCooldowns[i]);
        if (skills.Count != savePlayer.skillToRecastOnLoad.Count)
            return false;
        for (int i = 0; i < skills.Count; i++)
            skills[i].UseFromSave(savePlayer.skillToRecastOnLoad[i]);
        return mover == null || mover.Load(savePlayer);
    }
}
