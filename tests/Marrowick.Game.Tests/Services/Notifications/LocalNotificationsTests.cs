/*
 * Checks which reminders LocalNotifications plans when the game is minimised, and that restoring
 * it cancels them. RecordingPlugin takes the place of the static LocalNotifications.Plugin and
 * turns each call into a line of text. Play sets up the game and the recorder, Pause sends the
 * minimise and restore inputs and returns the lines planned in between, and Chests drops the free
 * and victory slots' lines. The tests put chest slots into chosen states and compare what the next
 * pause plans.
 */
using Marrowick.Engine.Input;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Services.Notifications;
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Services.Notifications;

public class LocalNotificationsTests
{
    /// <summary>A plug-in that writes each call as one line.</summary>
    sealed class RecordingPlugin : INotificationPlugin
    {
        public readonly List<string> calls = new();

        /// <summary>
        /// Whole-second division drops the milliseconds, so 300,999 ms reads as "300 s" and the
        /// expected lines can stay fixed text.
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
        ) => calls.Add($"{Kind(id)} {delayMilliseconds / 1000} s: {message}");

        public void CancelNotification(int id) => calls.Add($"cancel {id}");

        public void CancelAllNotifications() => calls.Add("cancel all");

        /// <summary>
        /// Turns an id back into a readable name by comparing it with the ids of the component's
        /// five assets; an id that matches none is written as its number.
        /// </summary>
        static string Kind(int id) =>
            new[] { Back, Free, Opening, Forgot, Star }.FirstOrDefault(t => t.Id == id)?.name
            ?? id.ToString();

        static LocalNotifications Component => LocalNotifications.Instance!;
        static NotifyAsset Back => Component.m_BackToGameNotification;
        static NotifyAsset Free => Component.m_FreeChestNotify;
        static NotifyAsset Opening => Component.m_RewardChestNotify;
        static NotifyAsset Forgot => Component.m_ForgotOpenChestNotification;
        static NotifyAsset Star => Component.m_StarChestNotify;
    }

    static (ProgressGame, RecordingPlugin) Play()
    {
        var play = new ProgressGame();
        var plugin = new RecordingPlugin();
        // Swapped in after the game is built, so the cancel made at start-up goes to the plug-in
        // that was there before and not into these calls.
        LocalNotifications.Plugin = plugin;
        return (play, plugin);
    }

    static List<string> Pause(ProgressGame play, RecordingPlugin plugin)
    {
        plugin.calls.Clear();
        play.Game.Send(InputKind.Minimised);
        // A copy, because the list is cleared next to let the restore be checked by itself: it
        // must give exactly one "cancel all".
        var planned = plugin.calls.ToList();
        plugin.calls.Clear();
        play.Game.Send(InputKind.Restored);
        Assert.Equal(["cancel all"], plugin.calls);
        return planned;
    }

    /// <summary>
    /// 259,200 s is three days of 86,400 s.
    /// </summary>
    const string Back = "Notify_BackToGame 259200 s: Your hero is waiting. Come back to Marrowick!";

    // The reminders of the reward chests, after the come-back one; the free and victory slots plan their own.
    static IEnumerable<string> Chests(List<string> planned) =>
        planned.Where(c => !c.StartsWith("Notify_FreeChest") && !c.StartsWith("Notify_StarChest"));

    [Fact]
    public void A_pause_plans_the_come_back_reminder_and_one_for_a_won_chest_left_unopened()
    {
        var (play, plugin) = Play();
        using var _ = play;
        // The start clears what an earlier run planned; the desktop stand-in logs it in a development build.
        if (Marrowick.Game.Services.Developer.Development.developmentMode)
            Assert.Contains(play.Game.Logged, e => e.Message.EndsWith(": cancel all"));
        // The baseline before a win: with no chest held, the come-back reminder is the sole line
        // left after the filter.
        Assert.Equal([Back], Chests(Pause(play, plugin)));

        play.Win(play.Stage(1));
        play.Win(play.Stage(2));
        var held = play
            .RewardSlots.Where(s => s.state == MetaRewardChestSlotState.WithChest)
            .ToList();
        // Two chests are held, yet the pause below must plan a single "Notify_ForgotOpenChest"
        // line, so the reminder is not repeated per chest.
        Assert.Equal(2, held.Count);

        var planned = Pause(play, plugin);
        // Checked by its start and end, leaving the delay open. Chests filters this line out, so
        // it needs its own assertion.
        Assert.Single(
            planned,
            c => c.StartsWith("Notify_FreeChest ") && c.EndsWith(": A free chest is ready for you.")
        );
        Assert.Equal(
            [Back, "Notify_ForgotOpenChest 300 s: A chest you won is waiting to be opened."],
            Chests(planned)
        );
        Assert.Contains(
            play.Game.Logged,
            e =>
                e.Message
                == "Notify id: " + LocalNotifications.Instance!.m_ForgotOpenChestNotification.Id
        );

        // A victory slot waiting to be enabled again is reminded of for that moment.
        var victory = MetaVictoryChestSlot.allSlots.Single();
        victory.state = MetaVictoryChestSlotState.Disabled;
        // Disabled as of now, the slot comes back about 86,400 s later. The prefix "86" also
        // accepts 86,399, should a moment pass before the pause.
        victory.lastEnableTime = TrustedClock.utcNow;
        Assert.Single(
            Pause(play, plugin),
            c =>
                c.StartsWith("Notify_StarChest 86") // a day, to the second
                && c.EndsWith(" s: The victory chest is ready to collect stars again.")
        );
    }

    [Fact]
    public void An_opening_chest_is_reminded_by_name_instead_and_one_without_an_open_time_counts_for_nothing()
    {
        var (play, plugin) = Play();
        using var _ = play;
        play.Win(play.Stage(1));
        play.Win(play.Stage(2));
        var held = play
            .RewardSlots.Where(s => s.state == MetaRewardChestSlotState.WithChest)
            .ToList();
        // Sets the state directly, while the second slot keeps its unopened chest; the expected
        // lines show that the opening reminder then replaces the one for the forgotten chest.
        held[0].state = MetaRewardChestSlotState.OpeningChest;
        string name = held[0].chest!.displayName;
        // Kept for the comparison after the pauses: putting the chest's name into the message must
        // leave the shared asset's text as it was.
        string template = LocalNotifications.Instance!.m_RewardChestNotify.AlertBody;

        string opening =
            $"Notify_RewardChest 0 s: Your {name} is being opened. Come and see what is inside!";
        // Pauses twice because a template overwritten by the first pause could pass once and still
        // spoil later reminders, for instance by keeping an old chest name.
        for (int pause = 0; pause < 2; pause++)
            Assert.Equal([Back, opening], Chests(Pause(play, plugin)));
        Assert.Equal(template, LocalNotifications.Instance.m_RewardChestNotify.AlertBody);

        // Without its open time the opening slot is no opening: the unopened chest beside it is reminded of.
        held[0].openTime = null;
        Assert.Equal(
            [Back, "Notify_ForgotOpenChest 300 s: A chest you won is waiting to be opened."],
            Chests(Pause(play, plugin))
        );
        // Nor does it count as an unopened chest.
        held[1].state = MetaRewardChestSlotState.Empty;
        // The second slot is now empty and the first is still opening without a time, so neither
        // gives a reminder.
        Assert.Equal([Back], Chests(Pause(play, plugin)));
    }

    [Fact]
    public void Ids_hash_the_template_name_and_delays_count_from_trusted_time_toward_zero()
    {
        using var play = new ProgressGame();
        // The exact results below need the clock to give the same time here and inside
        // GetMiliSecondsTillDate.
        var now = TrustedClock.utcNow;

        // The id follows from the characters with factor 31: 97 * 961 + 98 * 31 + 99 = 96354.
        // Unlike string.GetHashCode in .NET, which varies between processes, this gives the same
        // number in each run.
        Assert.Equal(96354, new NotifyAsset { name = "abc" }.Id);
        Assert.Equal(1500, LocalNotifications.GetMiliSecondsTillDate(now.AddSeconds(1.5)));
        // A millisecond has 10,000 ticks, so -27,000 ticks is -2.7 ms; cutting toward zero gives
        // -2, where rounding down would give -3.
        Assert.Equal(-2, LocalNotifications.GetMiliSecondsTillDate(now.AddTicks(-27_000)));
    }
}
