using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Audio;

/// <summary>The running engine's mixer over the host's sound device, fed once a frame after the late calls.</summary>
public sealed class AudioSystem : EngineSystem
{
    public AudioSystem(IAudioDevice device, int voiceLimit = 32) =>
        Mixer = new AudioMixer(device, voiceLimit);

    public AudioMixer Mixer { get; }

    // Last of the layout step: every source started, stopped or faded anywhere in the frame is mixed in it.
    public override int Order => 1000;

    /// <summary>The current engine's audio, made on first use; none outside an engine.</summary>
    public static AudioSystem? Current => Runtime.Current is { } runtime ? For(runtime) : null;

    public static AudioSystem For(Runtime runtime) =>
        runtime.GetSystem<AudioSystem>() ?? runtime.AddSystem(new AudioSystem(runtime.Host.Audio));

    public override void Layout(Runtime runtime)
    {
        // Sound keeps real time, whatever the game's time scale; a minimised game holds its sounds where they are.
        if (!runtime.IsPaused)
            Mixer.Update(runtime.Clock.UnscaledDeltaTime);
    }

    public override void Shutdown(Runtime runtime) => Mixer.StopAll();
}
