/*
 * Builds a small game for audio tests: a sync scene holds the scene loader and the audio manager,
 * and the Meta and Match3 scenes are filled from callbacks in audioScenes. The constructor returns
 * once the loader exists and is idle, so a test sets its callbacks first and then calls Go to
 * switch scene. Sources, Music and Playing read the manager's own audio sources to tell what is
 * playing.
 */
using Marrowick.Engine.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Audio;

/// <summary>A sync scene with the scene loader and the audio manager, and meta and battle scenes whose audio scenes a test sets.</summary>
sealed class AudioWorld : IDisposable
{
    public sealed class RiftStage : MetaStage
    {
        public override MetaStageType StageType => MetaStageType.Rift;
    }

    public readonly TestGame game;
    public readonly Dictionary<string, Action<SceneObject>> audioScenes = new();

    /// <param name="device">A sound device to mix into, for what only a heard game does; none by default.</param>
    public AudioWorld(IAudioDevice? device = null)
    {
        game = new TestGame(rt =>
        {
            if (device != null)
                rt.AddSystem(new AudioSystem(device));
            rt.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                    {
                        new SceneObject("SceneLoader").Add<SceneLoader>();
                        new SceneObject("AudioManager").Add<AudioManager>();
                    }
                )
            );
            foreach (var name in new[] { "Meta", "Match3" })
                rt.Scenes.Register(
                    new SceneDefinition(
                        name,
                        _ =>
                        {
                            // Looked up when the scene is built, not when it is registered, so a
                            // callback set after construction still counts; a name without one
                            // gives a scene with no audio object.
                            if (audioScenes.TryGetValue(name, out var build))
                                build(new SceneObject("Audio"));
                        }
                    )
                );
            rt.Scenes.LoadAsync("Sync");
        });
        game.WaitUntil(() => SceneLoader.HasInstance && !SceneLoader.Instance!.loading);
    }

    /// <summary>
    /// The samples are all zero, so only the length matters: 2 seconds at 48000 gives 96000
    /// samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 2f) =>
        AudioClip.FromMono(name, new float[(int)(seconds * 48000)], 48000);

    public static AudioSample Sample(params AudioClip?[] clips) => new() { sources = clips };

    public List<AudioSource> Sources()
    {
        var list = new List<AudioSource>();
        AudioManager.Instance!.SceneObject.GetAll(list);
        return list;
    }

    /// <summary>
    /// Takes the first two sources on the manager's object as the music pair, so it relies on the
    /// order in which GetAll lists them.
    /// </summary>
    public AudioSource[] Music => Sources().Take(2).ToArray();

    public AudioSource? Playing(AudioClip clip) =>
        Music.FirstOrDefault(s => s.IsPlaying && s.Clip == clip);

    public void Go(string scene, object? context = null)
    {
        SceneLoader.Instance!.SwitchTo(scene, SceneLoader.Priority.Default, context);
        // SwitchTo sets loading before it returns, so this wait cannot pass before the switch has
        // begun.
        game.WaitUntil(() => !SceneLoader.Instance.loading);
    }

    public static Match3StartContext Fight(bool rift) =>
        new() { stage = rift ? new RiftStage() : new MetaStage() };

    public void Dispose() => game.Dispose();
}
