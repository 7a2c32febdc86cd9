using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>
/// Draws the enemy ability window behind the fight's loading canvas, filled in turn with each ability the stage's
/// enemies bring: its first showing would otherwise lay out and rasterise its dialog and texts, and compile the code
/// that fills it, in the frame the enemy enters.
/// </summary>
public sealed class M3MobSkillInfoWarming : Component, ISceneWarmingElement
{
    // A canvas that comes on is drawn in its next frame; one more frame leaves the window's layout settled.
    const int Frames = 2;

    [NotCopied]
    int step;

    [NotCopied]
    M3MobSkillInfoWindow? shown;

    [NotCopied]
    readonly List<MetaMobSkill> skills = new();

    public bool IsWarming()
    {
        if (step < 0)
            return false;
        if (shown == null)
        {
            // Until the stage has lined up its enemies there is nothing to warm yet.
            if (
                M3TileManager.instance?.stage is not { battles.Count: > 0 } stage
                || WindowManager.InstanceOrNone is not { } manager
            )
                return false;
            foreach (var battle in stage.battles)
            foreach (var mob in battle.mobs)
                if (mob.metaMob?.mobSkill is { } skill && !skills.Contains(skill))
                    skills.Add(skill);
            if (skills.Count == 0 || manager.BeginWarming<M3MobSkillInfoWindow>() is not { } window)
                return Done();
            shown = window;
        }
        // An enemy that entered meanwhile opened the window for real: it shows that enemy's ability now.
        if (WindowManager.InstanceOrNone?.GetOpenWindow<M3MobSkillInfoWindow>() == shown)
        {
            shown = null;
            return Done();
        }
        if (step < skills.Count)
            shown.Show(skills[step]);
        return ++step < skills.Count + Frames || Done();
    }

    // A fight left before its warming ended must not leave the window showing over the next scene.
    protected override void OnDestroy() => Done();

    bool Done()
    {
        if (shown != null)
            WindowManager.InstanceOrNone?.EndWarming(shown);
        shown = null;
        skills.Clear();
        step = -1;
        return false;
    }
}
