/*
 * Checks the random choices of an AudioSample: which clip is played and at what pitch. Both draws
 * are tested inside a TestGame.
 */
using Marrowick.Game.Framework.Audio;
using Marrowick.Testing;
using static Marrowick.Game.Tests.Framework.Audio.AudioWorld;

namespace Marrowick.Game.Tests.Framework.Audio;

public class AudioSampleTests
{
    [Fact]
    public void Only_the_clips_that_are_there_are_picked_about_equally_often()
    {
        using var game = new TestGame();
        var a = Clip("a", 0.1f);
        var b = Clip("b", 0.1f);
        // The empty entry must be skipped without favouring a neighbour: 2000 picks should give
        // each clip about 1000, and 150 either way is allowed.
        var sample = Sample(a, null, b);
        int countA = 0;
        for (int i = 0; i < 2000; i++)
        {
            var clip = sample.PickClip();
            Assert.NotNull(clip);
            if (clip == a)
                countA++;
        }
        Assert.InRange(countA, 850, 1150);
        // With no clip at all the pick is null, so callers must expect that.
        Assert.Null(Sample(null, null).PickClip());
    }

    [Fact]
    public void A_pitch_is_drawn_from_the_range()
    {
        using var game = new TestGame();
        // Equal limits give exactly that pitch; the sample below shows the default range of 0.95
        // to 1.05.
        var fixedPitch = new AudioSample { minPitch = 1.2f, maxPitch = 1.2f };
        Assert.Equal(1.2f, fixedPitch.PickPitch());
        var ranged = new AudioSample();
        for (int i = 0; i < 100; i++)
            Assert.InRange(ranged.PickPitch(), 0.95f, 1.05f);
    }
}
