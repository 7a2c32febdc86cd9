/*
 * Places an object between its resting local position and that position plus an offset, working
 * from the clock each frame instead of adding steps, so no error builds up. OnShown records the
 * resting position that OnFrame builds on, and OnHidden writes it back.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Floats its object to and fro along a movement, easing at both ends.</summary>
public sealed class HoverTween : Component
{
    public Vector3 movement = new(0, 10, 0);
    public float speed = 0.5f;

    [NotCopied]
    Vector3 basePosition;

    protected override void OnShown() => basePosition = Transform.LocalPosition;

    protected override void OnHidden() => Transform.LocalPosition = basePosition;

    protected override void OnFrame()
    {
        float p = PingPong((float)Time.Now * speed);
        Transform.LocalPosition = Vector3.Lerp(
            basePosition,
            basePosition + movement,
            Helpers.simple_smooth_step(p)
        );
    }

    static float PingPong(float t)
    {
        // The remainder keeps the sign of t, so a negative one is lifted by 2 first: -0.5 becomes
        // 1.5 and folds to 0.5.
        t %= 2f;
        if (t < 0)
            t += 2f;
        return t <= 1f ? t : 2f - t;
    }
}
