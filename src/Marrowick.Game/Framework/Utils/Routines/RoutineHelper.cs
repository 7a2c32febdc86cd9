using System.Collections;
using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Framework.Utils.Routines;

/// <summary>Routines that drive an action with a progress value.</summary>
public static class RoutineHelper
{
    /// <summary>Calls the action once a frame with the progress below 1, then once with exactly 1; on the scaled clock.</summary>
    public static IEnumerator AnimateInTime(float duration, Action<float> action)
    {
        double s = Time.Now;
        yield return null;
        while (Time.Now < s + duration)
        {
            action((float)((Time.Now - s) / duration));
            yield return null;
        }
        action(1f);
    }
}
