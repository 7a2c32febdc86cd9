/*
 * Plays one pause and resume with the plug-in the game itself installs instead of a recorder, and
 * reads what ServiceStandIn.Sent reports under its name: a "set" line must appear, and "cancel
 * all" must come last.
 */
using Marrowick.Game.Services.Notifications;
using Marrowick.Game.Services.StandIns;
using Marrowick.Game.Tests.Progression;

namespace Marrowick.Game.Tests.Services.Notifications;

/// <summary>The reminders the shipped game plans when it is paused go to the notification stand-in and nowhere else.</summary>
public class NotificationStandInTests
{
    [Fact]
    public void A_pause_plans_the_reminders_through_the_stand_in_and_a_resume_cancels_them()
    {
        using var p = new ProgressGame();
        p.Win(p.Stage(1));
        var calls = new List<(string service, string line)>();
        // Subscribed after start-up and the win, so the list holds just what the pause and resume
        // send.
        ServiceStandIn.Sent += (service, line) => calls.Add((service, line));
        Assert.IsType<DesktopNotificationPlugin>(LocalNotifications.Plugin);

        p.Game.Send(Engine.Input.InputKind.Minimised);
        p.Game.Send(Engine.Input.InputKind.Restored);

        var notes = calls.FindAll(c => c.service == DesktopNotificationPlugin.Name);
        Assert.Contains(notes, c => c.line.StartsWith("set ", StringComparison.Ordinal));
        Assert.Equal("cancel all", notes[^1].line);
    }
}
