using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>The hero figure's turntable: turns to the angle that shows a slot for a class, then highlights that slot.</summary>
public sealed class HeroPresentation : Component
{
    /// <summary>The yaw that shows one slot for one class.</summary>
    public sealed record SlotPresentation
    {
        public MetaItemType slot;
        public MetaClass heroClass;
        public float rotation;
    }

    public float rotationSpeed = 180f;
    public List<SlotPresentation> presentations = new(8);
    public Transform[] extraObjectsToRotate = [];

    /// <summary>The turn under way: its end angle and end call.</summary>
    readonly record struct PendingTurn(float End, Action? OnEnd);

    [NotCopied]
    PendingTurn? pending;

    Animator? animator => SceneObject.Get<Animator>();

    public void SlotSelected(MetaItemType slot, MetaClass heroClass)
    {
        float start = StartAngle();
        float target = TargetOf(slot, heroClass);
        float end = Unwrap(start, target);
        Turn(start, end, () => SceneObject.Get<HeroMesh>()?.SlotSelected(slot));
        if (animator is { Controller: not null } a)
        {
            a.SetTrigger("slotChanged");
            a.SetInteger("slotType", (int)slot);
            if (slot == MetaItemType.Back && a.LayerCount > 2)
            {
                a.SetLayerWeight(1, 1f);
                a.SetLayerWeight(2, 1f);
            }
        }
    }

    public void SlotDeselected()
    {
        ShowByAngle(0f, () => SceneObject.Get<HeroMesh>()?.SlotDeselected());
        if (animator is { Controller: not null } a)
        {
            a.SetTrigger("slotChanged");
            a.SetInteger("slotType", -1);
        }
    }

    public void ShowByAngle(float endAngle, Action? onEnd)
    {
        float start = StartAngle();
        float end = Unwrap(start, endAngle);
        Turn(start, end, onEnd);
        if (animator is { Controller: not null } a)
            a.SetTrigger("default");
    }

    /// <summary>Replaces the running turn with one to the end angle, which then makes its end call.</summary>
    void Turn(float start, float end, Action? onEnd)
    {
        StopAllRoutines();
        pending = new PendingTurn(end, onEnd);
        StartRoutine(
            rotateBySpeed(
                SceneObject,
                start,
                end,
                rotationSpeed,
                () =>
                {
                    pending = null;
                    onEnd?.Invoke();
                }
            )
        );
    }

    // The figure going out of sight stops its turn; without its end call a highlight taken off would stay on the
    // figure for good, the figure left dimmed with no slot selected. Such a turn ends the moment the figure is back.
    protected override void OnShown()
    {
        if (pending is not { } turn)
            return;
        pending = null;
        SetYaw(SceneObject, turn.End);
        turn.OnEnd?.Invoke();
    }

    /// <summary>The entry of the slot and class, else of the slot and the any-class value, else 0.</summary>
    public float TargetOf(MetaItemType slot, MetaClass heroClass)
    {
        foreach (var p in presentations)
            if (p.slot == slot && p.heroClass == heroClass)
                return p.rotation;
        foreach (var p in presentations)
            if (p.slot == slot && p.heroClass == MetaClass.Soon)
                return p.rotation;
        return 0f;
    }

    float StartAngle()
    {
        float y = Transform.EulerAngles.Y % 360f;
        return y < 0 ? y + 360f : y;
    }

    /// <summary>The end angle as turned to: the target, a full turn on or back when the short way round passes 0.</summary>
    /// <remarks>Only adding a turn would send a target more than half a turn above the start nearly twice round.</remarks>
    public static float Unwrap(float start, float target) =>
        start - target > 180f ? target + 360f
        : target - start > 180f ? target - 360f
        : target;

    public IEnumerator rotateBySpeed(
        SceneObject obj,
        float startAngle,
        float endAngle,
        float speed,
        Action? onEnd
    )
    {
        float duration = MathF.Abs(endAngle - startAngle) / speed;
        var turn = rotate(obj, startAngle, endAngle, duration);
        while (turn.MoveNext())
            yield return turn.Current;
        onEnd?.Invoke();
    }

    public IEnumerator rotate(SceneObject obj, float startAngle, float endAngle, float duration)
    {
        double begun = Time.Now;
        while (Time.Now < begun + duration)
        {
            float t = (float)((Time.Now - begun) / duration);
            SetYaw(obj, Helpers.SmoothStep(startAngle, endAngle, t));
            yield return null;
        }
        SetYaw(obj, endAngle);
    }

    void SetYaw(SceneObject obj, float angle)
    {
        var r = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        obj.Transform.LocalRotation = r;
        foreach (var t in extraObjectsToRotate)
            if (t != null)
                t.LocalRotation = r;
    }
}
