/*
 * Tests how stamina refills with time, in play and across restarts. The tests spend or set the
 * count, move time on with `Step` or `Restart`, and compare the count with the player's cap.
 */
namespace Marrowick.Game.Tests.Progression;

public class TimedResourceTests
{
    /// <summary>
    /// The refill time of one unit; the frame times below are multiples of these 300 seconds.
    /// </summary>
    static readonly TimeSpan Period = TimeSpan.FromSeconds(300);

    [Fact]
    public void Spent_stamina_comes_back_a_unit_a_period_on_trusted_time_and_stops_at_the_cap()
    {
        using var play = new ProgressGame();
        var stamina = play.Stamina;
        int cap = play.Player.maxStamina;
        Assert.Equal(cap, stamina.count);

        stamina.count -= 5;
        Assert.Equal(5, stamina.spent);
        play.Game.Step(1, 299f);
        Assert.Equal(cap - 5, stamina.count);
        // 299 + 2 seconds pass one period. The spare second is carried on, and the next 900
        // seconds bring three more units.
        play.Game.Step(1, 2f);
        Assert.Equal(cap - 4, stamina.count);
        play.Game.Step(1, 3 * 300f);
        Assert.Equal(cap - 1, stamina.count);
        // Twenty periods pass but one unit is missing, so the rest is dropped.
        play.Game.Step(1, 20 * 300f);
        Assert.Equal(cap, stamina.count);
    }

    [Fact]
    public void A_long_absence_refills_at_the_next_start_and_a_clock_set_back_never_stalls_the_refill()
    {
        using var play = new ProgressGame();
        play.Stamina.count = 3;
        play.Game.Step(2);

        // Two whole periods turn 3 into 5; the ten seconds over are too short for another unit.
        play.Restart(away: Period * 2 + TimeSpan.FromSeconds(10));
        Assert.Equal(5, play.Stamina.count);

        // A clock three days back neither takes units away nor makes the refill wait those days:
        // the next unit still comes within 301 seconds.
        play.Restart(away: TimeSpan.FromDays(-3));
        Assert.Equal(5, play.Stamina.count);
        play.Game.Step(1, 301f);
        Assert.Equal(6, play.Stamina.count);

        play.Restart(away: TimeSpan.FromDays(400));
        Assert.Equal(play.Player.maxStamina, play.Stamina.count);
    }

    [Fact]
    public void Stamina_bought_above_the_cap_stays_and_a_full_resource_leaves_the_save_alone()
    {
        using var play = new ProgressGame();
        play.Game.Step(2);
        Assert.False(play.Meta.SaveNeeded);
        play.Game.Step(120);
        Assert.False(play.Meta.SaveNeeded);

        play.Stamina.count = play.Player.maxStamina + 10;
        // Ten periods above the cap neither add to the surplus nor cut it back.
        play.Game.Step(1, 10 * 300f);
        Assert.Equal(play.Player.maxStamina + 10, play.Stamina.count);
    }
}
