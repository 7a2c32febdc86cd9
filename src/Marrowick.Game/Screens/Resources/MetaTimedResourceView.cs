using System.Globalization;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Resources;

/// <summary>The counter of a resource that refills over time, with the time to its next refill ("1:05", "Full").</summary>
public class MetaTimedResourceView : MetaResourceView
{
    public Label? m_resourceTimerText;

    // The text is rebuilt only when the shown second changes, so a steady frame allocates nothing.
    [NotCopied]
    long shownSeconds = long.MinValue;

    protected override void OnFrame()
    {
        if (GetObject() is not MetaTimedResource r)
            return;
        if (r.GetIfFull)
        {
            if (shownSeconds != long.MaxValue)
                Helpers.SetText(m_resourceTimerText, "Full");
            shownSeconds = long.MaxValue;
            return;
        }
        var left = r.GetNextResUpd - TrustedClock.utcNow;
        long seconds = (long)left.TotalSeconds;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        Helpers.SetText(m_resourceTimerText, Timer(left));
    }

    /// <summary>Minutes, a colon and two-digit seconds of a span.</summary>
    public static string Timer(TimeSpan left) =>
        Helpers.Number(left.Minutes)
        + ":"
        + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
}
