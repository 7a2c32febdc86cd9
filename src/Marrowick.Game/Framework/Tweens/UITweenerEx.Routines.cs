/*
 * Holds the routines that carry out a move, fade, scale or flip over time. Each one records its
 * start, interpolates by elapsed time once per frame, then writes the end value outside the loop
 * and calls End. Progress comes from the clock, so a slow frame skips ahead and does not lengthen
 * the tween. End removes the component if destroyOnEnd is set, and OnHidden does so for a tween
 * that was cut short.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Tweens;

public sealed partial class UITweenerEx
{
    const float TwoPi = 6.2831855f;

    public IEnumerator moveObject(SceneObject obj, Vector3 source, Vector3 target, float duration)
    {
        double s = Time.Now;
        // With a duration of 0 the loop is skipped and the target is set on the first step.
        while (Time.Now < s + duration)
        {
            float t = Math.Clamp((float)((Time.Now - s) / duration), 0f, 1f);
            if (smooth)
                t = Helpers.SmoothStep(0f, 1f, t);
            Place(obj, source + (target - source) * t);
            yield return null;
        }
        Place(obj, target);
        End();
    }

    public IEnumerator moveObjectBySpeed(
        SceneObject obj,
        Vector3 source,
        Vector3 target,
        float speed
    ) => moveObject(obj, source, target, Vector3.Distance(target, source) / speed);

    void Place(SceneObject obj, Vector3 position)
    {
        if (useWorldPos)
            obj.Transform.Position = position;
        else
            obj.Transform.LocalPosition = position;
    }

    /// <summary>Through the object's canvas group when it has one, else the alpha of its graphic.</summary>
    public IEnumerator fadeObject(SceneObject obj, float value, float duration)
    {
        double s = Time.Now;
        var group = obj.Get<CanvasGroup>();
        // The graphic is looked up only without a canvas group, so just one of the two alphas is
        // ever written. With neither, the routine only waits out its time and ends.
        var graphic = group == null ? obj.Get<Graphic>() : null;
        float start = group?.Alpha ?? graphic?.Alpha ?? 1f;
        while (Time.Now < s + duration)
        {
            float u = Math.Clamp((float)((Time.Now - s) / duration), 0f, 1f);
            SetAlpha(group, graphic, start + (value - start) * u);
            yield return null;
        }
        SetAlpha(group, graphic, value);
        End();
    }

    static void SetAlpha(CanvasGroup? group, Graphic? graphic, float alpha)
    {
        if (group != null)
            group.Alpha = alpha;
        else if (graphic != null)
            graphic.Alpha = alpha;
    }

    public IEnumerator scaleObject(SceneObject obj, float value, float duration)
    {
        double s = Time.Now;
        var start = obj.Transform.LocalScale;
        while (Time.Now < s + duration)
        {
            float u = Math.Clamp((float)((Time.Now - s) / duration), 0f, 1f);
            obj.Transform.LocalScale = new Vector3(
                start.X + (value - start.X) * u,
                start.Y + (value - start.Y) * u,
                1f
            );
            yield return null;
        }
        obj.Transform.LocalScale = new Vector3(value);
        End();
    }

    /// <summary>The children vanish while the back of the card faces the viewer.</summary>
    public IEnumerator flipObject(SceneObject obj, float value, float duration)
    {
        double s = Time.Now;
        var t = obj.Transform;
        var children = new SceneObject[t.ChildCount];
        // The active states are recorded before the first frame because the loop overwrites them;
        // a child that was already inactive must not appear when the front returns.
        var wasActive = new bool[children.Length];
        for (int i = 0; i < children.Length; i++)
        {
            children[i] = t.GetChild(i).SceneObject;
            wasActive[i] = children[i].ActiveSelf;
        }
        while (Time.Now < s + duration)
        {
            float u = Math.Clamp((float)((Time.Now - s) / duration), 0f, 1f);
            // The turn is eased by 3u² - 2u³ and shown as a cosine on the width. With value 1 and
            // u at 0.5, theta is half a turn and the width is -1, so the back is showing.
            float theta = value * TwoPi * (3f * u * u - 2f * u * u * u);
            float c = MathF.Cos(theta);
            t.LocalScale = new Vector3(c, 1f, 1f);
            for (int i = 0; i < children.Length; i++)
                if (children[i].Exists())
                    children[i].SetActive(c >= 0 && wasActive[i]);
            yield return null;
        }
        t.LocalScale = new Vector3(MathF.Cos(value * TwoPi), 1f, 1f);
        for (int i = 0; i < children.Length; i++)
            if (children[i].Exists())
                children[i].SetActive(wasActive[i]);
        End();
    }

    bool ended;

    void End()
    {
        // Set before the removal, so an OnHidden that runs because of it does not ask for a second
        // one.
        ended = true;
        if (destroyOnEnd)
            DestroyNow();
    }

    // Deactivating the object stops the routine for good, so the tween would never end: a window shown again and
    // again would gather one such component for every tween its closing cut short.
    protected override void OnHidden()
    {
        if (destroyOnEnd && !ended)
            Destroy();
    }
}
