namespace Marrowick.Engine.Audio;

public sealed partial class AudioMixer
{
    AudioVoice[] ranked = new AudioVoice[32];

    /// <summary>
    /// Past the voice limit, silences the least important voices: the highest priority number first and, among
    /// equals, the one started longest ago. Silenced voices play on, so they come back where they would be.
    /// </summary>
    void ChooseAudible()
    {
        if (activeCount <= voiceLimit)
        {
            for (var i = 0; i < activeCount; i++)
                active[i].Audible = true;
            return;
        }
        // Insertion sort: a few dozen voices at most, nearly in order from the last block, and no allocation.
        for (var i = 0; i < activeCount; i++)
        {
            var voice = active[i];
            var j = i - 1;
            while (j >= 0 && Matters(voice, ranked[j]))
            {
                ranked[j + 1] = ranked[j];
                j--;
            }
            ranked[j + 1] = voice;
        }
        for (var i = 0; i < activeCount; i++)
            ranked[i].Audible = i < voiceLimit;
        Array.Clear(ranked, 0, activeCount);
    }

    static bool Matters(AudioVoice a, AudioVoice b) =>
        a.Priority != b.Priority ? a.Priority < b.Priority : a.Serial > b.Serial;
}
