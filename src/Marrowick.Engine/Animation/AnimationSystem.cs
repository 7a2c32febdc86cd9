/*
 * Holds the animators that add themselves through For when shown, and advances them on each
 * Animate call by scaled or real time.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Animation;

/// <summary>Steps every shown animator after the routines of each frame, whether or not anything is drawn.</summary>
public sealed class AnimationSystem : EngineSystem
{
    readonly List<Animator> animators = new();
    readonly List<Animator> stepping = new();

    public override void Animate(Runtime runtime)
    {
        // A copy is walked because a clip event may show or hide animators, and changing a list
        // while it is enumerated throws.
        stepping.Clear();
        stepping.AddRange(animators);
        foreach (var a in stepping)
        {
            if (!a.IsActiveAndEnabled)
                continue;
            float dt = a.UnscaledTime ? runtime.Clock.UnscaledDeltaTime : runtime.Clock.DeltaTime;
            // An animator that throws is logged and the others still advance.
            try
            {
                a.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, a);
            }
        }
    }

    internal void Add(Animator a)
    {
        if (!animators.Contains(a))
            animators.Add(a);
    }

    internal void Remove(Animator a) => animators.Remove(a);

    internal static AnimationSystem? For(Animator _)
    {
        var runtime = Runtime.Current;
        if (runtime == null)
            return null;
        return runtime.GetSystem<AnimationSystem>() ?? runtime.AddSystem(new AnimationSystem());
    }
}
