/*
 * Gathers one notification's texts, colour, icons and delay, and holds the date-to-delay
 * conversion that LocalNotifications also uses.
 */
using Marrowick.Game.Progression;

namespace Marrowick.Game.Services.Notifications;

/// <summary>One notification as the plug-in takes it.</summary>
public sealed class Notify
{
    /// <summary>The small icons of this record's constructor.</summary>
    public enum SMALL_ICON
    {
        SWORD = 0,
        CHEST = 1,
    }

    public string m_title;
    public string m_content;
    public (byte R, byte G, byte B, byte A) m_color;
    public long m_delay;
    public string m_smallIcon;
    public string m_bigIcon;

    public Notify(
        string content,
        DateTime date,
        SMALL_ICON smallIcon,
        (byte R, byte G, byte B, byte A)? color = null,
        string title = "",
        string bigIcon = ""
    )
    {
        m_content = content;
        // The delay is counted from the moment of construction and does not shrink while the
        // record waits.
        m_delay = GetMiliSecondsTillDate(date);
        m_color = color ?? (255, 0, 0, 255);
        m_title = title;
        m_smallIcon = GetSmallIconName(smallIcon);
        m_bigIcon = bigIcon;
    }

    /// <summary>
    /// The date must be in UTC like the clock, since subtracting ignores a DateTime's kind. Five
    /// minutes ahead gives 300000, a second ago gives -1000, and fractions of a millisecond are cut
    /// off.
    /// </summary>
    public static long GetMiliSecondsTillDate(DateTime date) =>
        (long)(date - TrustedClock.utcNow).TotalMilliseconds;

    /// <summary>
    /// Any value other than CHEST gets the sword.
    /// </summary>
    public static string GetSmallIconName(SMALL_ICON icon) =>
        icon == SMALL_ICON.CHEST ? "chest_icon_small" : "sword_icon_small";
}
