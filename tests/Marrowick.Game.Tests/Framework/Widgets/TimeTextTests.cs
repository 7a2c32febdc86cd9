/*
 * Checks how TimeText cuts a span into unit parts and how it keeps a shown text up to date. The
 * first two tests call FormatTimeSpan directly on spans built by Span. The others run a game
 * world, where SetTime hands the widget a moment and a direction and the next Step writes the
 * result into the slot of the authored format. A step given no length lasts a sixtieth of a
 * second, so the half seconds in the targets keep the expected second away from a rounding edge.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Tests.Framework.Tweens;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Widgets;

public class TimeTextTests
{
    static TimeSpan Span(int d, int h, int m, double s) =>
        new TimeSpan(d, h, m, 0) + TimeSpan.FromSeconds(s);

    /// <summary>
    /// The default limit of two counts units from the first one shown, not parts printed: 1d 0h 3m
    /// gives "1d", because the zero hours use up the second place and the minutes don't move into
    /// it. Fractions are cut off, so 0.6 seconds reads 0s.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 3, 20, "1d 05h")]
    [InlineData(1, 0, 3, 0, "1d")]
    [InlineData(0, 2, 0, 40, "2h")]
    [InlineData(0, 0, 5, 7, "5m 07s")]
    [InlineData(0, 0, 0, 45, "45s")]
    [InlineData(0, 0, 0, 0.6, "0s")]
    [InlineData(130, 2, 0, 0, "130d 02h")]
    public void Spans_show_as_unit_parts_with_the_default_settings(
        int d,
        int h,
        int m,
        double s,
        string text
    ) => Assert.Equal(text, new TimeText().FormatTimeSpan(Span(d, h, m, s)));

    /// <summary>
    /// A limit of 0 or -3 still shows one part. The leading flag pads the first part (07h), the
    /// middle flag the later ones (00h).
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false, 0, 7, 0, 0, "07h")]
    [InlineData(0, true, true, true, 1, 0, 0, 5, "01d")]
    [InlineData(-3, false, true, true, 0, 0, 5, 7, "5m")]
    [InlineData(4, false, true, false, 1, 0, 0, 5, "1d 00h 00m 05s")]
    [InlineData(2, true, false, true, 130, 2, 0, 0, "130d 2h")]
    public void The_settings_shape_the_parts(
        int maxParts,
        bool leadingZero,
        bool middleZero,
        bool skipZeroValues,
        int d,
        int h,
        int m,
        int s,
        string text
    ) =>
        Assert.Equal(
            text,
            new TimeText
            {
                maxParts = maxParts,
                leadingZero = leadingZero,
                middleZero = middleZero,
                skipZeroValues = skipZeroValues,
            }.FormatTimeSpan(Span(d, h, m, s))
        );

    [Fact]
    public void A_countdown_fills_its_format_shows_zero_in_its_last_second_and_is_empty_at_the_moment()
    {
        using var game = TweenWorld.Start();
        var text = new SceneObject("Chest", rect: true).Add<TimeText>(t => t.Text = "Opens in {0}");
        game.Step();
        Helpers.SetTime(text, game.Host.UtcNow.AddSeconds(62.5), countdown: true);
        // SetTime leaves the text alone until the next step.
        Assert.Equal("Opens in {0}", text.Text);
        game.Step();
        Assert.Equal("Opens in 1m 02s", text.Text);
        // 62.5 seconds less one frame and 62 seconds leaves about 0.48, which is cut to 0s.
        game.Step(1, 62f);
        Assert.Equal("Opens in 0s", text.Text);
        game.Step(1, 0.5f);
        Assert.Equal("", text.Text);
        // Without a countdown the span shown is the distance from DateTime.MinValue. The format
        // has survived the empty text.
        Helpers.SetTime(text, DateTime.MinValue + Span(0, 0, 5, 7), countdown: false);
        text.time = DateTime.MinValue + Span(0, 2, 0, 0);
        game.Step();
        Assert.Equal("Opens in 2h", text.Text);
        text.time = null;
        game.Step();
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void A_shown_countdown_changes_its_text_each_second_without_allocating_and_reads_right_past_its_texts_made_ahead()
    {
        using var game = TweenWorld.Start();
        var text = new SceneObject("Chest", rect: true).Add<TimeText>(t => t.Text = "Opens in {0}");
        game.Step();
        Helpers.SetTime(text, game.Host.UtcNow.AddSeconds(20 * 60 + 30.5), countdown: true);
        game.Step(2);
        Assert.Equal("Opens in 20m 30s", text.Text);

        // Three runs of 60 steps take three seconds: 20m 30.47s becomes 20m 27.47s.
        Assert.Equal(0, Allocation.Least(3, () => game.Step(60)));
        Assert.Equal("Opens in 20m 27s", text.Text);
        // Beyond the texts made at first: they are made again from there.
        game.Step(1, 959f);
        Assert.Equal("Opens in 4m 28s", text.Text);
        game.Step(1, 59f);
        Assert.Equal("Opens in 3m 29s", text.Text);
    }

    [Fact]
    public void An_authored_format_with_a_stray_brace_is_said_once_and_its_slot_still_filled()
    {
        using var game = TweenWorld.Start();
        game.ExpectErrors = true;
        var text = new SceneObject("Chest", rect: true).Add<TimeText>(t =>
            t.Text = "Opens {in {0}"
        );
        game.Step();
        Helpers.SetTime(text, game.Host.UtcNow.AddSeconds(62.5), countdown: true);
        // Three one-second steps leave 59.5 seconds. The text changes on the way, yet the bad
        // format is logged once.
        game.Step(3, 1f);
        Assert.Equal("Opens {in 59s", text.Text);
        Assert.Single(game.Logged, e => e.Message.Contains("not a valid format"));
        Assert.DoesNotContain(game.Logged, e => e.Level == Engine.Hosting.LogLevel.Error);
    }
}
