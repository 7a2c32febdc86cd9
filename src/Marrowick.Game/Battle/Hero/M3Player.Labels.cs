using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Battle.Hero;

// The damage labels and the skill buttons.
public partial class M3Player
{
    /// <summary>Gives the attack labels the class's elements in order (None when it has no more); the others show Recovery.</summary>
    public void InitLabels(MetaClassSet set) => InitLabels(set.attackOrbs);

    /// <summary>As InitLabels of a class set, from its attack elements alone.</summary>
    public void InitLabels(M3Orb[] attackOrbs)
    {
        playerAttackOrbs = (M3Orb[])attackOrbs.Clone();
        int next = 0;
        foreach (var label in texts)
        {
            if (!label.Exists())
                continue;
            if (label!.AttackLabel)
                label.Init(next < playerAttackOrbs.Length ? playerAttackOrbs[next++] : M3Orb.None);
            else
                label.Init(M3Orb.Recovery);
        }
    }

    public void ClearLabels()
    {
        foreach (var label in texts)
            if (label.Exists())
                label!.BackToBase(0);
        if (texts.Length > 5 && texts[5].Exists())
            texts[5]!.BackToBase(0);
        if (textWound.Exists())
            textWound!.BackToBase(0);
    }

    public void HideLabel(M3Orb type)
    {
        for (int i = 0; i < texts.Length; i++)
            if (type == M3Orb.Recovery ? i == 5 : IsLabelOf(i, type))
                texts[i]?.BackToBase(0);
    }

    /// <summary>Where the attack labels of an element stand, in label order; none for Recovery.</summary>
    public List<Vector3> GetDamageLabelPos(M3Orb orbType)
    {
        var list = new List<Vector3>(2);
        foreach (var label in texts)
            if (label.Exists() && label!.AttackLabel && label.GetLabelOrb == orbType)
                list.Add(label.Transform.Position);
        return list;
    }

    public Vector3 GetLabelPosWithID(int ID) =>
        texts[ID].Exists() ? texts[ID]!.Transform.Position : Transform.Position;

    public Vector3 GetRecoveryLabelPos() => GetLabelPosWithID(texts.Length - 1);

    /// <summary>Whether any label is still counting.</summary>
    public bool AnyDamageLocked()
    {
        foreach (var label in texts)
            if (label.Exists() && label!.IsLocked)
                return true;
        return false;
    }

    public void OnCollectOrbsReduceSkillsCD(int orbsCollected)
    {
        foreach (var skill in skills)
            if (skill.Exists())
                skill.ReduceSkillColdown(orbsCollected);
    }

    public void SetSkillToReady(MetaSkill usedSkill)
    {
        foreach (var skill in skills)
            if (skill.Exists() && ReferenceEquals(skill.skill, usedSkill))
                skill.Cooldown = 0;
    }

    public void SetAllSkillsToReady(MetaSkill usedSkill)
    {
        foreach (var skill in skills)
            if (skill.Exists() && !ReferenceEquals(skill.skill, usedSkill))
                skill.Cooldown = 0;
    }
}
