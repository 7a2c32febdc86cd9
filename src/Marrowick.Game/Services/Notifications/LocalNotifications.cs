/*
 * Turns the state of the chest slots into delayed calls to the notification plug-in. The Paused
 * event leads to Plan, which picks templates and due times; Schedule unpacks a template, and
 * SendNotification converts the time to a delay and calls Plugin. Plan cancels nothing itself and
 * relies on the cancelling done on the first frame and on resume. Exceptions from the plug-in
 * calls are logged and swallowed, so one failed reminder does not stop those after it.
 */
using System.Globalization;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Services.Notifications;

/// <summary>
/// Reminds the player to come back: on pause it plans a come-back reminder and one for each chest that will be ready
/// meanwhile; on start and on resume every pending notification of the app is cancelled.
/// </summary>
public sealed class LocalNotifications : MetaComponent<LocalNotifications>
{
    /// <summary>The plug-in's notification manager.</summary>
    public const string fullClassName = "net.marrowick.notifications.NotificationManager";

    /// <summary>The app as the plug-in names it.</summary>
    public const string BundleIdentifier = "net.marrowick.game";

    sealed class Holder
    {
        public INotificationPlugin plugin = new DesktopNotificationPlugin();
    }

    static readonly EngineLocal<Holder> holder = new(() => new Holder());

    /// <summary>The plug-in; the desktop stand-in unless a test puts another in its place.</summary>
    public static INotificationPlugin Plugin
    {
        get => holder.Value.plugin;
        set => holder.Value.plugin = value;
    }

    public NotifyAsset m_FreeChestNotify = new();
    public NotifyAsset m_StarChestNotify = new();
    public NotifyAsset m_RewardChestNotify = new();
    public NotifyAsset m_BackToGameNotification = new();
    public NotifyAsset m_ForgotOpenChestNotification = new();

    protected override void OnFirstFrame() => CancelAllNotifications();

    /// <summary>
    /// Paired with OnHidden: without the removal there, a hidden component would still plan and
    /// cancel, and showing it again would add a second subscription.
    /// </summary>
    protected override void OnShown() => Application.Paused += OnPaused;

    protected override void OnHidden() => Application.Paused -= OnPaused;

    void OnPaused(bool paused)
    {
        if (!paused)
            CancelAllNotifications();
        // Before the meta game has loaded there are no chest slots to plan from.
        else if (Meta.Live is { Loaded: true })
            Plan();
    }

    /// <summary>The reminders of one pause, from the chest slots as they are now.</summary>
    public void Plan()
    {
        var now = TrustedClock.utcNow;
        Schedule(m_BackToGameNotification, now.AddDays(3));
        NotifyFreeChest();
        NotifyRewardChests(now);
        NotifyStarChest();
    }

    void NotifyFreeChest()
    {
        // A reminder needs both a chest on its way and a known time for it; with no live meta game
        // the loop runs over an empty list.
        foreach (var slot in Meta.Live?.FindObjects<MetaFreeChestSlot>() ?? [])
            if (slot.isNewChestWaiting && slot.nextChestTime is { } next)
                Schedule(m_FreeChestNotify, next);
    }

    /// <summary>
    /// The five-minute "forgot" reminder goes out only if some slot holds an unopened chest and no
    /// ready reminder was planned. At 12:00, one WithChest slot alone gives 12:05; add an
    /// OpeningChest slot due at 14:00 and only the 14:00 reminder is sent. An opening slot without
    /// an openTime sets neither flag.
    /// </summary>
    void NotifyRewardChests(DateTime now)
    {
        bool withChest = false;
        bool planned = false;
        foreach (var slot in MetaRewardChestSlot.allSlots)
        {
            if (slot.state == MetaRewardChestSlotState.WithChest)
                withChest = true;
            else if (
                slot.state == MetaRewardChestSlotState.OpeningChest
                && slot.openTime is { } openTime
            )
            {
                Schedule(
                    m_RewardChestNotify,
                    openTime,
                    FormatBody(m_RewardChestNotify.AlertBody, slot.chest?.displayName ?? "")
                );
                planned = true;
            }
        }
        if (withChest && !planned)
            Schedule(m_ForgotOpenChestNotification, now.AddMinutes(5));
    }

    void NotifyStarChest()
    {
        // Only a disabled slot that knows when it will be enabled again gives a reminder, due at
        // that moment.
        foreach (var slot in MetaVictoryChestSlot.allSlots)
            if (slot.state == MetaVictoryChestSlotState.Disabled && slot.nextEnableTime is { } next)
                Schedule(m_StarChestNotify, next);
    }

    /// <summary>
    /// Puts the chest's name in place of {0}. A template without a placeholder comes back
    /// unchanged, and one with a stray brace or a {1} raises FormatException and is shown as
    /// written, so a bad text does not stop the planning.
    /// </summary>
    static string FormatBody(string template, string chest)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, chest);
        }
        catch (FormatException)
        {
            return template;
        }
    }

    /// <summary>Logs the reminder and hands it to the plug-in, with the body given or the template's own.</summary>
    public static void Schedule(NotifyAsset notify, DateTime? fireDate = null, string? body = null)
    {
        Log.Info("Notify id: " + Helpers.Number(notify.Id));
        // Without a date only the id is logged and nothing reaches the plug-in.
        if (fireDate is { } date)
            SendNotification(
                notify.Id,
                date,
                notify.AlertTitle,
                body ?? notify.AlertBody,
                Bytes(notify.CircleColor),
                notify.IconSmall,
                notify.IconBig,
                sound: true,
                vibrate: true,
                lights: true
            );
    }

    static (byte R, byte G, byte B, byte A) Bytes(Colour c) =>
        (Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Scales a channel from 0..1 to 0..255 and clamps before the cast: 0.5 gives 127.5, rounded to
    /// 128, and 1.2 gives 306, held at 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public static long GetMiliSecondsTillDate(DateTime date) => Notify.GetMiliSecondsTillDate(date);

    /// <summary>
    /// Returns the id if the plug-in call went through, or 1 after an exception has been logged.
    /// </summary>
    public static int SendNotification(
        int id,
        DateTime fireDate,
        string title,
        string message,
        (byte R, byte G, byte B, byte A) bgColor,
        string smallIcon,
        string bigIcon,
        bool sound,
        bool vibrate,
        bool lights
    )
    {
        try
        {
            // The message is passed twice, the second time as the ticker. The big icon goes before
            // the small one, the reverse of this method's own parameters, and as both are strings
            // the compiler would not notice a swap. The colour is packed as red, green, blue
            // without alpha: (255, 128, 0) becomes 16711680 + 32768 + 0 = 16744448.
            Plugin.SetNotification(
                id,
                GetMiliSecondsTillDate(fireDate),
                title,
                message,
                message,
                sound ? 1 : 0,
                vibrate ? 1 : 0,
                lights ? 1 : 0,
                bigIcon,
                smallIcon,
                bgColor.R * 65536 + bgColor.G * 256 + bgColor.B,
                BundleIdentifier
            );
            return id;
        }
        catch (Exception e)
        {
            Log.Info("LocalNotification SET error: " + e.Message);
            return 1;
        }
    }

    public static void CancelNotification(int id)
    {
        try
        {
            Plugin.CancelNotification(id);
        }
        catch (Exception e)
        {
            Log.Info("LocalNotification Cancel ID error: " + e.Message);
        }
    }

    public static void CancelAllNotifications()
    {
        try
        {
            Plugin.CancelAllNotifications();
        }
        catch (Exception e)
        {
            Log.Info("LocalNotification Cancel All error: " + e.Message);
        }
    }
}
