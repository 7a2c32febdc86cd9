using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;

namespace Marrowick.Content.Battle.Cameras;

/// <summary>Ready shakes for effects and enemies: a sharp jolt for a hit, a heavier rumble for a big blow.</summary>
public static class CameraShakes
{
    /// <summary>A short jolt that fades out, mostly sideways, with a little roll.</summary>
    public static M3MoveShaker Hit(SceneObject on, float delay = 0) =>
        on.Add<M3MoveShaker>(m =>
        {
            m.movementTime = 0.35f;
            m.shakeDelay = delay;
            m.perlinNoiseSampleFrequency = 12;
            m.amplitudeX = Fade(0.08f);
            m.amplitudeY = Fade(0.05f);
            m.amplitudeZ = Fade(0.02f);
            m.roll = new Curve(new CurveKey(0, 0), new CurveKey(0.15f, 1.2f), new CurveKey(1, 0));
        });

    /// <summary>A longer, heavier rumble that dips the camera once.</summary>
    public static M3MoveShaker Rumble(SceneObject on, float delay = 0) =>
        on.Add<M3MoveShaker>(m =>
        {
            m.movementTime = 0.8f;
            m.shakeDelay = delay;
            m.perlinNoiseSampleFrequency = 8;
            m.amplitudeX = Fade(0.15f);
            m.amplitudeY = Fade(0.12f);
            m.amplitudeZ = Fade(0.05f);
            m.posY = new Curve(new CurveKey(0, 0), new CurveKey(0.2f, -0.12f), new CurveKey(1, 0));
            m.pitch = new Curve(new CurveKey(0, 0), new CurveKey(0.2f, 1.5f), new CurveKey(1, 0));
        });

    // Full strength at once, easing out to stillness at the end.
    static Curve Fade(float peak) => new(new CurveKey(0, peak), new CurveKey(1, 0));
}
