using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>Turns the hands of a clock face to the device's local time.</summary>
public sealed class ClockAnimator : Component
{
    const float hoursToDegrees = 30f;
    const float minutesToDegrees = 6f;
    const float secondsToDegrees = 6f;

    public Transform? hours;
    public Transform? minutes;
    public Transform? seconds;

    /// <summary>Sweep continuously rather than jump once a second, minute and hour.</summary>
    public bool analog;

    protected override void OnFrame()
    {
        var now = LocalTime.Now;
        float h,
            m,
            s;
        if (analog)
        {
            var day = now.TimeOfDay;
            h = (float)day.TotalHours;
            m = (float)day.TotalMinutes;
            s = (float)day.TotalSeconds;
        }
        else
        {
            h = now.Hour;
            m = now.Minute;
            s = now.Second;
        }
        Turn(hours, h * hoursToDegrees);
        Turn(minutes, m * minutesToDegrees);
        Turn(seconds, s * secondsToDegrees);
    }

    // Negative about z, so the hands turn clockwise on a dial facing the viewer.
    static void Turn(Transform? hand, float degrees)
    {
        if (hand != null)
            hand.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                -degrees * (MathF.PI / 180f)
            );
    }
}
