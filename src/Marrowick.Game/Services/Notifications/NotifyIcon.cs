namespace Marrowick.Game.Services.Notifications;

/// <summary>The icons a notification may show.</summary>
public enum NotifyIcon
{
    NONE = -1,
    SWORD = 0,
    CHEST = 1,
    APP_ICON = 2,
}
