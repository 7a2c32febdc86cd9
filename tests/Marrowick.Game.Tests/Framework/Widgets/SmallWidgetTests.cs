/*
 * Tests two unrelated helpers: the mail link builder and the clock that turns its hands to local
 * time. The mail test reads the address the test host recorded as opened. The clock test sets a
 * zone and a fixed time, then runs one step and reads the rotation of each hand.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Widgets;

public class SmallWidgetTests
{
    [Fact]
    public void A_support_mail_escapes_subject_and_body_but_not_the_recipient()
    {
        using var game = new TestGame();
        MailHelper.SendMail("help desk@example.org", "a b&c", "line\r\nż ~!*'()");
        // The recipient keeps its space, while in subject and body a space becomes %20 and an
        // ampersand %26. The letter ż is escaped as its two UTF-8 bytes, C5 and BC, and the marks
        // ~!*'() pass unchanged.
        Assert.Equal(
            "mailto:help desk@example.org?subject=a%20b%26c&body=line%0D%0A%C5%BC%20~!*'()",
            Assert.Single(game.Host.OpenedUrls)
        );
    }

    /// <summary>
    /// The local time is 15:30. The hour hand stands at 3 * 30 = 90 degrees, and analog adds half
    /// an hour's share, 15, for 105. The minute hand is at 30 * 6 = 180 either way.
    /// </summary>
    [Theory]
    [InlineData(false, 90, 180, 0)]
    [InlineData(true, 105, 180, 0)]
    public void The_clock_turns_its_hands_clockwise_to_the_local_time(
        bool analog,
        float hourAngle,
        float minuteAngle,
        float secondAngle
    )
    {
        Transform hours = null!,
            minutes = null!,
            seconds = null!;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        var clock = new SceneObject("Clock");
                        hours = new SceneObject("Hours", clock.Transform).Transform;
                        minutes = new SceneObject("Minutes", clock.Transform).Transform;
                        seconds = new SceneObject("Seconds", clock.Transform).Transform;
                        clock.Add<ClockAnimator>(c =>
                        {
                            c.hours = hours;
                            c.minutes = minutes;
                            c.seconds = seconds;
                            c.analog = analog;
                        });
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        // A zone made here, three hours ahead and without daylight saving, keeps the result
        // independent of the machine: 12:30 UTC is 15:30. Zone and time must be set before the
        // step that turns the hands.
        LocalTime.Zone = TimeZoneInfo.CreateCustomTimeZone(
            "Plus3",
            TimeSpan.FromHours(3),
            "Plus3",
            "Plus3"
        );
        game.Host.UtcNow = new DateTime(2026, 3, 1, 12, 30, 0, DateTimeKind.Utc);
        // A step of zero length runs the update without adding time to the clock.
        game.Step(1, 0);
        // Clockwise is negative about z: read back in 0..360.
        Assert.Equal(360 - hourAngle, Euler.ToDegrees(hours.LocalRotation).Z, 1);
        Assert.Equal(360 - minuteAngle, Euler.ToDegrees(minutes.LocalRotation).Z, 1);
        // An angle of zero may be read back as 0 or as 360, and the remainder makes both equal.
        Assert.Equal(secondAngle, Euler.ToDegrees(seconds.LocalRotation).Z % 360, 1);
    }
}
