/*
 * Checks the ring buffer that carries interleaved stereo frames from the mixer's side to the
 * device: Write returns how many frames fitted, Read pads what is missing with silence and counts
 * it in Starved, and FramesWanted says how much to write next.
 */
using Marrowick.Engine.Audio;

namespace Marrowick.Engine.Tests.Audio;

public class AudioFeedTests
{
    /// <summary>
    /// Frame i is the pair (i, -i), so lost, repeated or swapped samples show up.
    /// </summary>
    static float[] Frames(int from, int count) =>
        [.. Enumerable.Range(from, count).SelectMany(i => new[] { i, -i }).Select(i => (float)i)];

    [Fact]
    public void Frames_come_out_in_order_across_the_wrap_and_a_short_read_is_padded_with_silence()
    {
        var feed = new AudioFeed(48000, latencyFrames: 4, capacityFrames: 8);
        var output = new float[12];
        var next = 0;
        // Five frames a round in a ring of eight cross its end as early as the second round.
        for (var round = 0; round < 5; round++)
        {
            Assert.Equal(5, feed.Write(Frames(next, 5)));
            feed.Read(output.AsSpan(0, 10));
            Assert.Equal(Frames(next, 5), output[..10]);
            next += 5;
        }
        feed.Write(Frames(next, 2));
        // Filled with 9 so that samples Read failed to overwrite would be seen.
        output.AsSpan().Fill(9f);
        feed.Read(output.AsSpan(0, 8));
        Assert.Equal([.. Frames(next, 2), 0, 0, 0, 0], output[..8]);
        Assert.Equal(2, feed.Starved);
    }

    [Fact]
    public void A_full_ring_takes_no_more()
    {
        var feed = new AudioFeed(48000, latencyFrames: 4, capacityFrames: 8);
        Assert.Equal(8, feed.Write(Frames(0, 10)));
        Assert.Equal(0, feed.Write(Frames(10, 1)));
        Assert.Equal(0, feed.FramesWanted(10));
    }

    [Theory]
    // A device that keeps pace: top up to the latency.
    [InlineData(1.0, 480, 47520, 1920)]
    // A device that swallows everything at once: the clock holds it to real time, plus one percent.
    [InlineData(1.0, 0, 50880, 0)]
    [InlineData(1.0, 0, 50000, 880)]
    // At the very first feed: the latency.
    [InlineData(0.0, 0, 0, 2400)]
    public void The_latency_is_kept_queued_but_never_ahead_of_the_clock(
        double elapsed,
        int queued,
        int written,
        int expected
    )
    {
        // The clock allows 48000 * 1.01 * elapsed + 2400 frames in total, 50880 after one second.
        // With 50000 written, 880 remain; with 47520 written and 480 queued, the latency is the
        // tighter limit: 2400 - 480 = 1920.
        var feed = new AudioFeed(48000, latencyFrames: 2400, capacityFrames: 9600);
        var scratch = new float[2 * Math.Max(1, written)];
        for (var at = 0; at < written; at += 4800)
        {
            var chunk = Math.Min(4800, written - at);
            feed.Write(scratch.AsSpan(0, 2 * chunk));
            // Drains the ring after each chunk so that the next fits, leaving the wanted amount
            // only after the last.
            var keep = at + chunk == written ? queued : 0;
            feed.Read(new float[2 * (feed.Queued - keep)]);
        }
        Assert.Equal(queued, feed.Queued);
        Assert.Equal(expected, feed.FramesWanted(elapsed));
    }
}
