/*
 * Separates planning reminders from showing them: LocalNotifications makes the calls,
 * DesktopNotificationPlugin implements them, and the id given to a set call is what a later cancel
 * names.
 */
namespace Marrowick.Game.Services.Notifications;

/// <summary>The platform's local-notification plug-in and its three calls.</summary>
public interface INotificationPlugin
{
    void SetNotification(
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
    );

    void CancelNotification(int id);

    void CancelAllNotifications();
}
