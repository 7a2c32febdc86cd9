/*
 * Moves its own object and the camera along the legs between consecutive spots, looping from the
 * last spot back to the first. Each frame either counts down a rest or advances the current leg,
 * whose start is spot number at and whose covered length is along. Reaching a spot clears along,
 * selects the next leg and starts a rest.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;

namespace Marrowick.Playtest.Gallery;

/// <summary>A stand-in hero that walks the stage from spot to spot, resting at each fight, with the camera behind.</summary>
public sealed class StageWalk : Component
{
    public Transform? Camera;
    public List<M3Battle> Spots = new();

    /// <summary>Each fight's creatures: beaten (hidden) when the hero walks on, back when the walk starts over.</summary>
    public Dictionary<M3Battle, List<SceneObject>> LineUps = new();
    public float Speed = 3.2f;
    public float Rest = 3f;

    int at;
    float along,
        resting;

    M3StageAnimator? animator;

    protected override void OnFirstFrame() =>
        animator = World.Find<M3StageAnimator>(includeInactive: true);

    protected override void OnFrame()
    {
        if (Spots.Count < 2 || Camera == null)
            return;
        if (resting > 0f)
        {
            resting -= Time.Delta;
            return;
        }
        // Zero marks the start of a leg, once the rest is over, so the creatures stay visible
        // while the hero rests beside them.
        if (along == 0f && LineUps.TryGetValue(Spots[at], out var beaten))
            foreach (var o in beaten)
                o.SetActive(false);
        var from = Spots[at].Transform;
        var to = Spots[(at + 1) % Spots.Count].Transform;
        float leg = Vector3.Distance(from.Position, to.Position);
        along += Speed * Time.Delta;
        // The floor on the length avoids dividing by zero when two spots coincide; such a leg ends
        // at once.
        float t = Math.Clamp(along / MathF.Max(leg, 0.01f), 0f, 1f);
        var pos = Vector3.Lerp(from.Position, to.Position, t);
        var heading = Quaternion.Slerp(from.Rotation, to.Rotation, t);
        StageGallery.Stand(pos, heading, Transform, Camera);
        // With three spots 10 apart, 5 into the second leg gives 15 / 20 = 0.75. The leg back to
        // the first spot stays clamped at 1.
        float walked = Walked(at) + along;
        animator?.SetDistance(Math.Clamp(walked / Walked(Spots.Count - 1), 0f, 1f));
        if (t < 1f)
            return;
        along = 0f;
        at = (at + 1) % Spots.Count;
        if (at == 0)
        {
            StageGallery.Stand(Spots[0], Transform, Camera);
            foreach (var line in LineUps.Values)
            foreach (var o in line)
                o.SetActive(true);
        }
        resting = Spots[at].IsNavpoint() ? 0.3f : Rest;
    }

    float Walked(int spot)
    {
        float d = 0f;
        for (int i = 0; i < spot; i++)
            d += Vector3.Distance(Spots[i].Transform.Position, Spots[i + 1].Transform.Position);
        return d;
    }
}
