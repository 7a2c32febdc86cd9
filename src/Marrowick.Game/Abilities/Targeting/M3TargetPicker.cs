/*
 * Turns the current touch into one of two gestures: marking enemies through combatSight, or a hold
 * that opens M3MobWindow. OnFrame first ignores a touch left over from an opened window, then
 * casts a ray from stageCamera to find a living enemy and updates targetMode, and lastly compares
 * tapAndHoldTime with holdToPreview. The mode, the time and the held enemy belong to one touch and
 * are reset together when it ends or a window opens. Closing the window comes back through
 * OnM3MobWindowClose, which zooms out.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Abilities.Targeting;

/// <summary>Reads touches on the stage: a touch marks or unmarks an enemy, a hold opens its info window.</summary>
public class M3TargetPicker : Component
{
    public const float holdToPreview = 0.6f;

    public Camera? stageCamera;
    public M3CombatSight? combatSight;
    public float zoomInTime = 0.5f;
    public float zoomOutTime = 0.5f;

    [NotCopied]
    M3TileManager? tileManager;

    [NotCopied]
    M3MobZoomer? zoomer;

    /// <summary>
    /// Once it leaves Undefined the mode is kept until the touch ends, so a drag over several
    /// enemies does not switch between marking and clearing.
    /// </summary>
    [NotCopied]
    public M3TargetMode targetMode;

    [NotCopied]
    float tapAndHoldTime;

    [NotCopied]
    M3Mob? tapAndHoldMob;

    /// <summary>The touch that opened an enemy's window is still down; it counts for nothing until it lifts.</summary>
    [NotCopied]
    bool waitForLift;

    protected override void OnFirstFrame()
    {
        tileManager = M3TileManager.instance;
        zoomer = World.Find<M3MobZoomer>();
        combatSight ??= World.Find<M3CombatSight>();
        FindCamera();
    }

    // The stage camera may get its lens after the picker's first frame.
    void FindCamera() => stageCamera ??= World.Find<M3StageCamera>()?.SceneObject.Get<Camera>();

    /// <summary>The first touch, or the held mouse, when it lies over the stage camera's view.</summary>
    bool TouchPosition(out Vector2 position)
    {
        position = default;
        var input = Runtime.Current?.Input;
        if (input == null || stageCamera == null)
            return false;
        // Touches come before the mouse, and only the first touch is read.
        if (input.TouchCount > 0)
            position = input.Touches[0].Position;
        else if (input.PointerDown)
            position = input.PointerPosition;
        else
            return false;
        // Viewport coordinates run from 0 to 1 across the view, edges included. A touch that
        // slides outside counts as no touch and so ends the gesture.
        var v = stageCamera.ScreenToViewportPoint(new Vector3(position, 0));
        return v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1;
    }

    protected override void OnFrame()
    {
        // The manager and the camera may turn up after the first frame, so both are looked for
        // until found.
        tileManager ??= M3TileManager.instance;
        if (stageCamera == null)
            FindCamera();
        bool allowed = tileManager != null && tileManager.IsInteractionAllowed();
        bool touching = TouchPosition(out var position);
        if (waitForLift)
        {
            // The held touch is over when it lifts, or when a new one begins in the frame it lifts.
            var input = Runtime.Current?.Input;
            // With no touch down the phase reads as Ended, which clears the wait and skips this
            // frame. A touch in Began clears it too, but is handled at once as a new gesture.
            var phase = input is { TouchCount: > 0 } ? input.Touches[0].Phase : TouchPhase.Ended;
            if (touching && phase is not (TouchPhase.Began or TouchPhase.Ended))
                return;
            waitForLift = false;
            if (phase == TouchPhase.Ended)
                return;
        }
        bool opened = false;
        if (allowed && touching && combatSight != null)
        {
            tapAndHoldTime += Time.Delta;
            var ray = stageCamera!.ScreenPointToRay(position);
            var mob = Colliders.Raycast(ray.Origin, ray.Direction, out var hit)
                ? hit.Collider.SceneObject.FindInParents<M3Mob>()
                : null;
            // Leaving the living enemies restarts the hold but keeps the mode.
            if (mob == null || !mob.IsAlive())
                tapAndHoldTime = 0;
            else if (targetMode == M3TargetMode.ClearTarget)
            {
                // A clearing touch marks nothing further; sliding onto another enemy only restarts
                // the hold for that one.
                if (!ReferenceEquals(mob, tapAndHoldMob))
                {
                    tapAndHoldTime = 0;
                    tapAndHoldMob = mob;
                }
            }
            else
            {
                tapAndHoldMob = mob;
                bool marked = combatSight.SetTarget(mob, targetMode);
                // In a drag that is already marking, a true answer restarts the hold for the enemy
                // reached. While the mode is still Undefined, the answer decides it: true gives
                // SetTarget, false gives ClearTarget.
                if (marked && targetMode == M3TargetMode.SetTarget)
                    tapAndHoldTime = 0;
                else if (marked)
                    targetMode = M3TargetMode.SetTarget;
                else if (targetMode == M3TargetMode.Undefined)
                    targetMode = M3TargetMode.ClearTarget;
            }
            // A touch that starts away from living enemies becomes a marking drag, so the first
            // enemy it reaches is handled with SetTarget and not as a tap.
            if (targetMode == M3TargetMode.Undefined)
                targetMode = M3TargetMode.SetTarget;
        }
        // The time must exceed the limit: at 0.25 seconds a frame, an unbroken hold passes 0.6 in
        // its third frame, at 0.75.
        if (
            allowed
            && tapAndHoldTime > holdToPreview
            && tileManager!.TutorialAllows(
                M3TutorialActivity.MobPreview,
                tapAndHoldMob != null ? tileManager.FindMobIndex(tapAndHoldMob) : -1,
                -1
            )
        )
        {
            if (tapAndHoldMob == null)
                Log.Warning("Brak moba!!!");
            tileManager.OpenWindow<M3MobWindow>(tapAndHoldMob, OnM3MobWindowClose);
            zoomer?.ZoomIn(tapAndHoldMob, zoomInTime);
            tileManager.TutorialActivityFinished(M3TutorialActivity.MobPreview);
            opened = true;
            waitForLift = true;
        }
        // Opening a window ends the gesture while the finger is still down; waitForLift then keeps
        // that finger from starting another.
        if (opened || !touching)
        {
            targetMode = M3TargetMode.Undefined;
            tapAndHoldTime = 0;
            tapAndHoldMob = null;
        }
    }

    public void OnM3MobWindowClose(Window window, object? value) => zoomer?.ZoomOut(zoomOutTime);
}
