using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>An enemy ability: set up once each time an enemy that names it enters the fight.</summary>
/// <remarks>
/// The asset is shared by every enemy that names it, so whatever it keeps for one enemy is keyed by that enemy.
/// Its routines run on the fight's controller and end with the fight's scene.
/// </remarks>
[
    WorkbookLoad("MobsSkills"),
    WorkbookAssetPath("MobSkills"),
    WorkbookClassAlias(prefix = "MetaMobSkill")
]
public abstract class MetaMobSkill : MetaObject
{
    public string displayName = "";
    public string description = "";

    [WorkbookAlias("Sound")]
    public AudioSample? sfxSample;

    /// <summary>Spawned on the enemy's health bar when the ability is set up.</summary>
    [WorkbookAlias("FxTemplate")]
    public SceneObject? fxTemplate;

    /// <summary>Spawned on the enemy's health bar each time the ability acts.</summary>
    [WorkbookAlias("FxTemplate2")]
    public SceneObject? fxTemplate2;

    /// <summary>Sets the ability up for the enemy that has just entered the fight; shows the ability once.</summary>
    public virtual void InitSkill(M3Mob mob)
    {
        var windows = WindowManager.InstanceOrNone;
        if (windows == null || windows.GetOpenWindow<M3MobSkillInfoWindow>() != null)
            return;
        // A fight whose scene holds no ability window plays on without showing the ability.
        if (HasInfoWindow(windows))
            M3TileManager.instance?.OpenWindow<M3MobSkillInfoWindow>(this, null);
    }

    static bool HasInfoWindow(WindowManager windows)
    {
        foreach (var w in windows.windows)
            if (w is M3MobSkillInfoWindow)
                return true;
        return false;
    }

    /// <summary>Runs the routine on the fight's controller; none when no fight runs.</summary>
    public Routine? StartRoutine(IEnumerator routine) =>
        M3TileManager.instance is { } manager ? manager.StartRoutine(routine) : null;

    /// <summary>A copy of the template under the enemy's health bar; nothing without either.</summary>
    protected static void SpawnOnHealthBar(M3Mob mob, SceneObject? template)
    {
        var bar = mob.hpProgressBar;
        if (template == null || bar == null || !bar.Exists())
            return;
        M3HPBarFx.PlaceOn(bar, template);
    }

    /// <summary>The sound after the asset's delay, so that it lands with the animation.</summary>
    protected void PlayDelayedSound(float delay)
    {
        if (sfxSample != null)
            StartRoutine(DelayedSound(sfxSample, delay));
    }

    static IEnumerator DelayedSound(AudioSample sample, float delay)
    {
        yield return Wait.Seconds(delay);
        AudioManager.PlaySafe(sample);
    }
}
