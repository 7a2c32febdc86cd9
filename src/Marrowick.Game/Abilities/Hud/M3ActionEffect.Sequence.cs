/*
 * Plays the timed part of an effect, which Trigger starts as a routine. EffectSequence first sends
 * the power particle off through PowerTransfer, if there is a template for it, and waits for the
 * flight time that returns. Hit then spawns the effects on the targets, or the no-target effect
 * when the list is null or there is no hit template. The hit sound plays once, however many
 * targets there are.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Abilities.Hud;

public partial class M3ActionEffect
{
    /// <summary>What an effect shows when it has no targets.</summary>
    public sealed record FxOnNoTarget
    {
        public SceneObject? fxTemplate;

        /// <summary>Offset in the player's frame.</summary>
        public Vector3 posFromPlayer;

        /// <summary>Spawned under the camera instead of in the world.</summary>
        public bool cameraChild;
    }

    /// <summary>The flying power particle of an effect.</summary>
    public sealed record FxPowerTransfer
    {
        public M3OrbParticle? fxTemplate;
        public AudioSample? sfxPowerTransfer;

        [NotCopied]
        public Transform? startPoint;
    }

    IEnumerator EffectSequence(Transform player, Transform camera, List<M3Mob>? targets)
    {
        if (fxPowerTransfer.fxTemplate != null)
        {
            float flight = PowerTransfer(player, camera, targets);
            if (flight > 0)
                yield return Wait.Seconds(flight);
        }
        Hit(player, camera, targets);
        AudioManager.PlaySafe(sfxOnHitMob);
    }

    float PowerTransfer(Transform player, Transform camera, List<M3Mob>? targets)
    {
        var transfer = fxPowerTransfer;
        AudioManager.PlaySafe(transfer.sfxPowerTransfer);
        // Aims at the first target, raised by its hit height, or else at a point in the player's
        // frame. The offset turns with the player: at (5, 0, 0) and turned 90 degrees about Y, an
        // offset of (0, 0, 2) gives (7, 0, 0).
        var destination =
            targets is { Count: > 0 } && targets[0].Exists()
                ? targets[0].Transform.Position + new Vector3(0, targets[0].fxHitY, 0)
                : player.Position + Vector3.Transform(fxOnNoTarget.posFromPlayer, player.Rotation);
        var display = destination;
        var main = Camera.Main;
        // The destination is seen through the effect's camera but the particle flies in the main
        // camera's view, so the point is carried over by its place on the screen. If either camera
        // is missing the world position is used as it is.
        if (camera.SceneObject.Get<Camera>() is { } seen && main != null)
        {
            var screen = seen.WorldToScreenPoint(destination);
            display = main.ScreenPointToRay(new Vector2(screen.X, screen.Y)).Origin;
        }
        var particle = Instantiation.Instantiate(transfer.fxTemplate!);
        if (transfer.startPoint.Exists())
        {
            particle.Transform.Position = transfer.startPoint!.Position;
            particle.Transform.Rotation = transfer.startPoint.Rotation;
        }
        // The flight keeps the particle's own depth, so the start point has to be applied before
        // this line reads Z.
        var target = display with { Z = particle.Transform.Position.Z };
        M3TileManager.Log(
            "Power transfer to "
                + Helpers.Number(target.X)
                + ", "
                + Helpers.Number(target.Y)
                + ", "
                + Helpers.Number(target.Z)
        );
        return particle.Fly(target);
    }

    void Hit(Transform player, Transform camera, List<M3Mob>? targets)
    {
        if (targets != null && fxTemplateOnHitMob != null)
        {
            foreach (var mob in targets)
            {
                // Targets can disappear while the particle flies, so each is checked again, and
                // its position is read now rather than at launch.
                if (!mob.Exists())
                    continue;
                var at = mob.Transform.Position;
                if (useMobsHitFxY)
                    at += new Vector3(0, mob.fxHitY, 0);
                Instantiation.Instantiate(fxTemplateOnHitMob, null, at, mob.Transform.Rotation);
            }
            return;
        }
        var noTarget = fxOnNoTarget.fxTemplate;
        if (noTarget == null)
            return;
        // Under the camera the offset from the player is not used.
        if (fxOnNoTarget.cameraChild)
            Instantiation.Instantiate(noTarget, camera);
        else
            Instantiation.Instantiate(
                noTarget,
                null,
                player.Position + Vector3.Transform(fxOnNoTarget.posFromPlayer, player.Rotation),
                Quaternion.Identity
            );
    }
}
