using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>
/// Draws the enemy ability window behind the fight's loading canvas, filled in turn with each ability the stage's
/// enemies bring: its first showing would otherwise lay out and rasterise its dialog and texts in the frame the enemy
/// enters.
/// </summary>
public sealed class M3MobSkillInfoWarming : WindowWarming<M3MobSkillInfoWindow>
{
    [NotCopied]
    readonly List<MetaMobSkill> skills = new();

    protected override bool? Prepare()
    {
        // Until the stage has lined up its enemies there is nothing to warm yet.
        if (M3TileManager.instance?.stage is not { battles.Count: > 0 } stage)
            return null;
        foreach (var battle in stage.battles)
        foreach (var mob in battle.mobs)
            if (mob.metaMob?.mobSkill is { } skill && !skills.Contains(skill))
                skills.Add(skill);
        return skills.Count > 0;
    }

    protected override bool Fill(M3MobSkillInfoWindow window, int frame)
    {
        if (frame < skills.Count)
            window.Show(skills[frame]);
        return frame + 1 < skills.Count + SettleFrames;
    }

    protected override void Forget() => skills.Clear();
}
