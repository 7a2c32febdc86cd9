/*
 * Writes each notification call as a line through ServiceStandIn.Record, so no reminder is
 * scheduled and a cancel has nothing to undo.
 */
using System.Globalization;
using Marrowick.Game.Services.StandIns;

namespace Marrowick.Game.Services.Notifications;

/// <summary>The desktop stand-in of the notification plug-in: it shows nothing.</summary>
public sealed class DesktopNotificationPlugin : INotificationPlugin
{
    public const string Name = "Notifications";

    /// <summary>
    /// The record keeps the id, delay, title and message and drops the ticker, flags, icons, colour
    /// and bundle. The invariant culture keeps the numbers in the same form under any system
    /// language.
    /// </summary>
    public void SetNotification(
        int id,
        long delayMilliseconds,
        string title,
        string message,
        string ticker,
        int sound,
        int vibrate,
        int lights,
        string bigIcon,
        string smallIcon,
        int colour,
        string bundleIdentifier
    ) =>
        ServiceStandIn.Record(
            Name,
            string.Create(
                CultureInfo.InvariantCulture,
                $"set {id} in {delayMilliseconds} ms: {title} / {message}"
            )
        );

    public void CancelNotification(int id) =>
        ServiceStandIn.Record(Name, string.Create(CultureInfo.InvariantCulture, $"cancel {id}"));

    public void CancelAllNotifications() => ServiceStandIn.Record(Name, "cancel all");
}
