using System.Numerics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Abilities.Targeting;

/// <summary>The player's mark on one enemy, which the hero's attacks and skills prefer, shown as a spinning sight.</summary>
public class M3CombatSight : Component
{
    public SceneObject? fxTemplate;
    public float rotateSpeed = 90;

    [NotCopied]
    public M3Mob? target;

    [NotCopied]
    MeshRenderer? mesh;

    [NotCopied]
    SceneObject? fx;

    [NotCopied]
    float angle;

    protected override void OnFirstFrame()
    {
        mesh = SceneObject.FindInChildren<MeshRenderer>();
        if (fxTemplate != null)
            fx = Instantiation.Instantiate(fxTemplate);
    }

    /// <summary>True only when the enemy became the mark; touching the mark again in a clearing touch clears it.</summary>
    public bool SetTarget(M3Mob newTarget, M3TargetMode mode)
    {
        var manager = M3TileManager.instance;
        bool allowed =
            manager == null
            || manager.TutorialAllows(
                M3TutorialActivity.MobTarget,
                manager.FindMobIndex(newTarget),
                -1
            );
        if (ReferenceEquals(newTarget, target))
        {
            if (mode != M3TargetMode.SetTarget && allowed)
            {
                manager?.TutorialActivityFinished(M3TutorialActivity.MobTarget);
                ToggleHPBarTargeter(target, false);
                target = null;
            }
            return false;
        }
        if (mode == M3TargetMode.ClearTarget || !allowed)
            return false;
        manager?.TutorialActivityFinished(M3TutorialActivity.MobTarget);
        ToggleHPBarTargeter(target, false);
        ToggleHPBarTargeter(newTarget, true);
        target = newTarget;
        return true;
    }

    public M3Mob? GetTarget() => target;

    /// <summary>Whether the enemy is the mark.</summary>
    public bool IsTarget(M3Mob mob) => target != null && ReferenceEquals(target, mob);

    public void ToggleHPBarTargeter(M3Mob? mob, bool visible)
    {
        if (mob.Exists() && mob.hpProgressBar.Exists())
            mob.hpProgressBar.SceneObject.Get<M3HPBarTargeter>()?.ToggleArrows(visible);
    }

    protected override void OnFrame()
    {
        if (!target.Exists() || target.HP <= 0)
        {
            if (target != null)
            {
                ToggleHPBarTargeter(target, false);
                target = null;
            }
            if (mesh != null)
                mesh.Enabled = false;
            fx?.SetActive(false);
            return;
        }
        if (mesh != null)
            mesh.Enabled = true;
        angle += rotateSpeed * Engine.Hosting.Time.Delta;
        while (angle > 360)
            angle -= 360;
        Transform.Position = target.Transform.Position;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180);
        if (fx != null)
        {
            fx.SetActive(true);
            fx.Transform.Position = Transform.Position;
        }
    }
}
