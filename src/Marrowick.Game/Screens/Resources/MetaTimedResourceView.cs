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

    protected override void OnFirstActivation()
    {
        base.OnFirstActivation();
        _ = Texts;
    }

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
        left.Minutes >= 0 && left.Seconds >= 0
            ? Texts[left.Minutes * 60 + left.Seconds]
            : Make(left.Minutes, left.Seconds);

    // Every text the timer can show, made once, as the first view is built: a new text each second would be
    // the only allocation of a steady frame.
    static string[] Texts => texts ??= MakeAll();

    static string[]? texts;

    static string[] MakeAll()
    {
        var all = new string[60 * 60];
        for (int i = 0; i < all.Length; i++)
            all[i] = Make(i / 60, i % 60);
        return all;
    }

    static string Make(int minutes, int seconds) =>
        Helpers.Number(minutes) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
