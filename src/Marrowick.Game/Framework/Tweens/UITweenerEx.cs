using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>One-line animations of a scene element: each call attaches a fresh tween that sets the exact end value and by default removes itself.</summary>
public sealed partial class UITweenerEx : Component
{
    /// <summary>Remove this component when its tween has ended.</summary>
    public bool destroyOnEnd = true;

    /// <summary>The move tween writes the world position instead of the local one.</summary>
    public bool useWorldPos;

    /// <summary>The move tween eases its progress by the smooth step.</summary>
    public bool smooth;

    static UITweenerEx Attach(SceneObject obj, bool destroyOnEnd)
    {
        var tween = obj.Add<UITweenerEx>();
        tween.destroyOnEnd = destroyOnEnd;
        return tween;
    }

    /// <summary>Moves to a position; value is a duration in seconds, or with time false a speed in units per second.</summary>
    public static void flyTo(
        Component target,
        Vector3 targetPos,
        float value,
        bool destroyOnEnd = true,
        bool time = true,
        bool local = false,
        bool smooth_step = false
    ) => flyTo(target.SceneObject, targetPos, value, destroyOnEnd, time, local, smooth_step);

    public static void flyTo(
        SceneObject obj,
        Vector3 targetPos,
        float value,
        bool destroyOnEnd = true,
        bool time = true,
        bool local = false,
        bool smooth_step = false
    ) => Attach(obj, destroyOnEnd).flyTo(targetPos, value, time, local, smooth_step);

    public static void fadeIn(Component target, float time, bool destroyOnEnd = true) =>
        fade(target.SceneObject, 1f, time, destroyOnEnd);

    public static void fadeIn(SceneObject obj, float time, bool destroyOnEnd = true) =>
        fade(obj, 1f, time, destroyOnEnd);

    public static void fadeOut(Component target, float time, bool destroyOnEnd = true) =>
        fade(target.SceneObject, 0f, time, destroyOnEnd);

    public static void fadeOut(SceneObject obj, float time, bool destroyOnEnd = true) =>
        fade(obj, 0f, time, destroyOnEnd);

    /// <summary>Fades to an alpha; an object that is not active itself is left alone.</summary>
    public static void fade(SceneObject obj, float value, float time, bool destroyOnEnd = true)
    {
        if (obj.ActiveSelf)
            Attach(obj, destroyOnEnd).fade(value, time);
    }

    public static void scaleTo(
        Component target,
        float value,
        float time,
        bool destroyOnEnd = true
    ) => scale(target.SceneObject, value, time, destroyOnEnd);

    public static void scaleTo(
        SceneObject obj,
        float value,
        float time,
        bool destroyOnEnd = true
    ) => scale(obj, value, time, destroyOnEnd);

    public static void scaleIn(Component target, float time, bool destroyOnEnd = true) =>
        scale(target.SceneObject, 1f, time, destroyOnEnd);

    public static void scaleIn(SceneObject obj, float time, bool destroyOnEnd = true) =>
        scale(obj, 1f, time, destroyOnEnd);

    public static void scaleOut(Component target, float time, bool destroyOnEnd = true) =>
        scale(target.SceneObject, 0f, time, destroyOnEnd);

    public static void scaleOut(SceneObject obj, float time, bool destroyOnEnd = true) =>
        scale(obj, 0f, time, destroyOnEnd);

    public static void scale(SceneObject obj, float value, float time, bool destroyOnEnd = true) =>
        Attach(obj, destroyOnEnd).scale(value, time);

    /// <summary>Turns the object about its vertical axis like a card, a number of turns.</summary>
    public static void flip(Component target, float turns, float time, bool destroyOnEnd = true) =>
        _flip(target.SceneObject, turns, time, destroyOnEnd);

    public static void flip(SceneObject obj, float turns, float time, bool destroyOnEnd = true) =>
        _flip(obj, turns, time, destroyOnEnd);

    static void _flip(SceneObject obj, float turns, float time, bool destroyOnEnd) =>
        Attach(obj, destroyOnEnd).flip(turns, time);

    public void flyTo(Vector3 targetPos, float value, bool time, bool local, bool smooth_step)
    {
        StopAllRoutines();
        smooth = smooth_step;
        useWorldPos = !local;
        var source = local ? Transform.LocalPosition : Transform.Position;
        StartRoutine(
            time
                ? moveObject(SceneObject, source, targetPos, value)
                : moveObjectBySpeed(SceneObject, source, targetPos, value)
        );
    }

    public void fade(float value, float time)
    {
        StopAllRoutines();
        StartRoutine(fadeObject(SceneObject, value, time));
    }

    public void scale(float value, float time)
    {
        StopAllRoutines();
        StartRoutine(scaleObject(SceneObject, value, time));
    }

    public void flip(float value, float time)
    {
        StopAllRoutines();
        StartRoutine(flipObject(SceneObject, value, time));
    }
}
