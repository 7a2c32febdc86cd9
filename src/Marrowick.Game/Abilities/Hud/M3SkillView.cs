using System.Collections;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>One skill button of the fight, charged by collected orbs.</summary>
public class M3SkillView : MetaView
{
    /// <summary>Told when the player chooses the button's skill.</summary>
    public delegate void OnSkillChosen(M3SkillView itemView);

    [Engine.Scenes.NotCopied]
    public MetaSkill? skill;

    [Engine.Scenes.NotCopied]
    public int cooldown;

    [Engine.Scenes.NotCopied]
    OnSkillChosen? onSkillChosen;

    public virtual void Init() => skill = GetObject() as MetaSkill;

    public void SetOnSkillChosen(OnSkillChosen? handler) => onSkillChosen = handler;

    public int Cooldown
    {
        get => cooldown;
        set => cooldown = Math.Max(0, value);
    }

    /// <summary>As the cooldown's setter, without the effect and sound of becoming ready.</summary>
    public int CooldownSilent
    {
        get => cooldown;
        set => cooldown = Math.Max(0, value);
    }

    public virtual void ReduceSkillColdown(int matchedOrbs) => Cooldown = cooldown - matchedOrbs;

    /// <summary>When set, the skill runs again as the fight is restored.</summary>
    public virtual void UseFromSave(bool activatedToLoad) { }

    /// <summary>Restarts the button's charge and runs the skill's behaviour, or its recast, to its end.</summary>
    public virtual IEnumerator ExecuteSkill(
        M3Battle? battle,
        M3BoardBase board,
        M3Player player,
        bool fromLoad
    )
    {
        if (skill == null)
            yield break;
        Cooldown = skill.cooldown;
        yield return StartRoutine(
            fromLoad
                ? skill.ExecuteFromLoad(battle, board, player)
                : skill.Execute(battle, board, player)
        );
    }
}
