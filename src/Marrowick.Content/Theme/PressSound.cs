using Marrowick.Content.Audio;
using Marrowick.Engine.Audio;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Theme;

/// <summary>Plays the click at once whenever any control is pressed, with a little change of pitch each time.</summary>
public sealed class PressSound : Component
{
    [NotCopied]
    readonly Rng rng = new(0x9e55);

    [NotCopied]
    SoundSet? click;

    [NotCopied]
    AudioSource? source;

    protected override void OnCreate()
    {
        click = Sounds.GameAudio.Effects[SoundNames.Click];
        source = SceneObject.Add<AudioSource>();
        source.Volume = 0.8f;
        source.Priority = 16;
        Selectable.AnyPress += OnPress;
    }

    protected override void OnDestroy() => Selectable.AnyPress -= OnPress;

    void OnPress(Selectable pressed)
    {
        // Sound switched off in the settings silences the presses too.
        if (click == null || source == null || !IsActiveAndEnabled || !AudioManager.soundAllowed)
            return;
        // A button with a click of its own kind sounds that one alone.
        if (pressed.Get<AudioButton>() != null)
            return;
        source.Clip = click.Clips[rng.Range(0, click.Clips.Count)];
        source.Pitch = rng.Range(click.MinPitch, click.MaxPitch);
        source.Play();
    }
}
