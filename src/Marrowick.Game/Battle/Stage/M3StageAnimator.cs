using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Stage;

/// <summary>Samples the stage's background animations by the walked fraction of the path and fires the stage events.</summary>
public class M3StageAnimator : Component
{
    /// <summary>The animations sampled by the walk: each one's default clip, on its own object.</summary>
    public List<Animator> anims = new();

    /// <summary>One entry per animation, in the same order; none for an animation without a default clip.</summary>
    [NotCopied]
    public List<Clip?> clips = new();

    [NotCopied]
    public List<M3StageEvent> events = new();

    public void Init()
    {
        clips.Clear();
        // Kept one to one with the animations, so a clip is always sampled on its own object.
        foreach (var a in anims)
            clips.Add(a != null ? DefaultClip(a) : null);
        events.Clear();
        SceneObject.FindAllInChildren(events, includeInactive: true);
    }

    /// <summary>Poses every animation at the walked fraction (in seconds), then updates every event.</summary>
    public void SetDistance(float normalizedDistance)
    {
        if (clips.Count == 0)
            Init();
        for (int i = 0; i < clips.Count && i < anims.Count; i++)
            clips[i]?.Sample(anims[i].SceneObject, normalizedDistance);
        for (int i = 0; i < events.Count; i++)
            events[i].UpdateEvents(normalizedDistance);
    }

    static Clip? DefaultClip(Animator animator) =>
        animator.Controller is { Layers.Count: > 0 } c && c.Layers[0].States.Count > 0
            ? c.Layers[0].States[0].Clip
            : null;
}
